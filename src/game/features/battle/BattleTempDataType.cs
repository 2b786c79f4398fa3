namespace managers;

/// <summary>The challenge mode that an after-fight note is about.</summary>
public enum BattleTempDataType
{
    千层关通关状态,
    公海首领通关数据,
    挑战赛通过数据,
}
