namespace aot.framework;

/// <summary>The place for calls into native code, of which this client makes none.</summary>
public static class ExternUtils;
