namespace Lanfan.Engine;

/// <summary>A component whose coming, going and settings change the layout around its node.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Layout.MarkDirty(Node);

    protected override void OnDisable() => Layout.MarkDirty(Node);

    protected override void OnParentChanged() => Layout.MarkDirty(Node);

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Layout.MarkDirty(Node);
    }
}
