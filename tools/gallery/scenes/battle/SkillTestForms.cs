namespace Lanfan.Gallery;

/// <summary>The skill test scene with one of its forms open.</summary>
/// <param name="path">The form's node under the scene's controller.</param>
/// <param name="shown">Panels to switch on, and the panel to switch off first.</param>
public abstract class SkillTestForms(string path, string[] shown, string? hidden = null) : DeveloperScene
{
    public override void Show()
    {
        Staging.EnterScene("BattleDemo");
        var panels = Node.FindActive("BattleDemoControls")!.Find("TestUI")!;
        if (hidden is not null)
            panels.Find(hidden)!.SetActive(false);

        foreach (var panel in shown)
            panels.Find(panel)!.SetActive(true);

        panels.Find(path)!.SetActive(true);
    }

    /// <summary>The ship form of the skill test: enemy ids, the main and the friendly ship and its state.</summary>
    public sealed class SkillTestShipForm() : SkillTestForms("SkilTest/ShipSetModel", []);

    /// <summary>The ship-size form: five ids and scales for each side.</summary>
    public sealed class SkillTestSizeForm() : SkillTestForms("ShipSizeTest/Model", ["ShipSizeTest"], "SkilTest");
}
