namespace module.signin;

/// <summary>Fills a row with a button for each login or pay plug-in. Its first child is the template.</summary>
public static class PlatBtnsGroup
{
    /// <summary>What a row's buttons are for.</summary>
    public enum PlatType
    {
        login,
        pay,
    }

    public static void SetPlatSignBtns(Node platG, Action<string> action) =>
        SetPlatBtns(platG, Proxies.plat.currPlat.loginPlats.Keys, action, PlatType.login);

    public static void SetPlatPayBtns(Node platG, Action<string> action) =>
        SetPlatBtns(platG, Proxies.plat.currPlat.payPlats.Keys, action, PlatType.pay);

    public static void SetPlatBtns(Node platG, IEnumerable<string> arr, Action<string> action, PlatType type)
    {
        var template = platG.Child(0);

        // Own accounts have the window itself.
        var plugins = arr.Where(plugin => plugin != PlatPlugins.SELF_SIGN).ToList();
        if (plugins.Count == 0)
            template.Destroy();

        var nodes = plugins.Select((_, index) => index == 0 ? template : template.Clone(platG)).ToList();
        foreach (var (node, plugin) in nodes.Zip(plugins))
            _ = new SigninPlatBtn(node, plugin, action, type);
    }
}
