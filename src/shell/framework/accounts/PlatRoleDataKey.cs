/*
 * Gives the texts that PlatRoleData.key takes, which reach a channel unchanged inside the report's
 * JSON. Spelling and letter case are part of each value, as in "onPruchased" and "oncoreinit", so
 * tidying one would change what the channel receives.
 */
namespace aot.framework;

/// <summary>The kinds of role report, spelled as the channels expect them.</summary>
public static class PlatRoleDataKey
{
    public const string ON_NEWBIE_DONE = "onNewbieDone";
    public const string ON_PRUCHASED = "onPruchased";
    public const string ON_CREATE_ROLE = "onCreateRole";
    public const string ON_JOIN_SERVER = "onJoinServer";
    public const string ON_LEVEL_CHANGED = "onLevelChanged";
    public const string ON_SIGN_IN = "onSignIn";
    public const string ON_SIGN_OUT = "onSignOut";
    public const string ON_REGISTER = "onRegister";
    public const string REWARD_FEIQIAN = "rewardFeiqian";
    public const string ON_CORE_INIT = "oncoreinit";
    public const string OnProcessDataDone = "onprocessdatadone";
}
