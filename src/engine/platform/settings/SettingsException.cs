namespace Lanfan.Engine;

/// <summary>A settings or secret file cannot be used. The message names the file and says what is wrong.</summary>
public sealed class SettingsException(string path, string problem) : Exception($"{path}: {problem}");
