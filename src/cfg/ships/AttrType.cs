namespace processData;

/// <summary>
/// The ids of the attributes: keys of the attribute table. The screens show figures by them and the server adds up the
/// sheets of ships and captains by them, so the names live here where both reach them, under the namespace the
/// screens' queries use.
/// </summary>
public static class AttrType
{
    public const int Atk = 101;
    public const int Def = 102;
    public const int Hp = 103;
    public const int Speed = 104;
    public const int Energy = 105;
    public const int Hit = 106;
    public const int Dodge = 107;
    public const int Crit = 108;
    public const int Critresist = 109;
    public const int Critratio = 110;
    public const int Critratioresist = 111;
    public const int Damageadd = 112;
    public const int Damagedeepen = 113;
    public const int Damagereduction = 114;
    public const int Maxshield = 115;
    public const int Shieldstrength = 116;

    public const int Atkpercent = 201;
    public const int Defpercent = 202;
    public const int Hppercent = 203;
    public const int Speedpercent = 204;
    public const int Captainpercent = 205;
    public const int Cappercentatk = 206;
    public const int Cappercentdef = 207;
    public const int Cappercenthp = 208;
    public const int Cappercentspeed = 209;

    public const int Movespeed = 301;
    public const int Load = 302;
    public const int Charm = 303;

    public const int Profitpercent = 401;
    public const int Movespeedpercent = 402;
    public const int Loadpercent = 403;
    public const int Charmpercent = 404;
    public const int Tradecrit = 405;
    public const int Tradecritratio = 406;
    public const int Cappercentcharm = 407;
    public const int Cappercentmovespeed = 408;
    public const int Cappercentload = 409;

    public const int Seamonsterdamage = 501;
    public const int Ghostshipdamage = 502;
}
