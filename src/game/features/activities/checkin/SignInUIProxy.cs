namespace managers;

/// <summary>The weekly and event check-in calendars.</summary>
public sealed class SignInUIProxy : Model
{
    /// <summary>Offers today's check-ins that are still open, one pop-up after another.</summary>
    public void ShowActivitySignInPopUpWindow() => NotBuilt.Feature("check-in pop-ups");
}
