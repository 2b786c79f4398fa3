namespace Lanfan.Gallery;

/// <summary>The sample market over the sea.</summary>
public sealed class SampleScreen : DeveloperScene
{
    public override void Show()
    {
        Staging.EnterScene("SampleSea");
        Staging.AddView("SampleMarket");
    }
}
