namespace aot.launcher;

/// <summary>The source of events of the account step, for a platform that signs in during the start-up.</summary>
public sealed class AccountChecker : EventDispatcher;
