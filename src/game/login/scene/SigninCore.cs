using module.signin;

/// <summary>The root of the login scene, which opens its window.</summary>
public sealed class SigninCore : NodeEventDispatcher
{
    public static void IntoGame() => Core.LoadingGame();

    protected override void OnCreate() => SignUI.Show(new SignUIData { intoGame = IntoGame });
}
