namespace module.battle;

/// <summary>The taunt marker: a picture over a ship for a moment and a half.</summary>
public static class BattleSkillShow
{
    public const float TauntSeconds = 1.5f;

    /// <summary>Shows the node over the ship's place on the main canvas; then destroys it and calls back.</summary>
    public static void TauntShow(Node node, Vector3 shipPost, Action? callBack)
    {
        var at = shipPost.WorldToScreenPoint();
        node.LocalPosition = new Vector3(at.X, at.Y, 0);
        node.SetActive(true);
        Tween.After(TauntSeconds, () =>
        {
            if (node.IsAlive())
                node.Destroy();

            callBack?.Invoke();
        });
    }
}
