namespace aot.launcher;

/// <summary>Lets the start-up go on once the player has agreed to the user agreement and the privacy policy.</summary>
public sealed class PrivacyAuthortyChecker
{
    private readonly Action done;

    public PrivacyAuthortyChecker(Action done)
    {
        this.done = done;
        if (ProxiesAot.localData is { allowProtocol: true, allowSecurity: true, allowQuanxian: true })
            done();
        else
            PrivacyAuthorityUI.Init(AgreeAll);
    }

    private void AgreeAll()
    {
        ProxiesAot.localData.allowQuanxian = true;
        done();
    }
}
