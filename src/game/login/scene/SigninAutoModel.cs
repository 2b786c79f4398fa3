namespace module.sign;

/// <summary>The sign-in without a window.</summary>
public sealed class SigninAutoModel : SigninBaseModel;
