namespace managers;

/// <summary>The chat lines and broadcasts of this session.</summary>
public sealed class NoticeProxy : Model
{
    public void Init() => NotBuilt.Feature("chat");
}
