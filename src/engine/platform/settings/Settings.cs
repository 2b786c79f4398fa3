namespace Lanfan.Engine;

/// <summary>The settings in the data folder of the current stage: hosts, secrets and developer switches.</summary>
public static class Settings
{
    /// <inheritdoc cref="SettingsStore.Section"/>
    public static T Section<T>(string name)
        where T : class, new() => Store.Section<T>(name);

    /// <inheritdoc cref="SettingsStore.Secret"/>
    public static string Secret(string name) => Store.Secret(name);

    /// <inheritdoc cref="SettingsStore.UseSecret"/>
    public static void UseSecret(string name, string value) => Store.UseSecret(name, value);

    /// <summary>Gives the stage a store that the host has opened already; otherwise it opens its own.</summary>
    public static void Use(SettingsStore store) => Stage.Current.Get<Holder>().Store = store;

    private static SettingsStore Store =>
        Stage.Current.Get<Holder>().Store ??= new SettingsStore(Stage.Current.Host.DataFolder);

    private sealed class Holder : StageService
    {
        public SettingsStore? Store { get; set; }
    }
}
