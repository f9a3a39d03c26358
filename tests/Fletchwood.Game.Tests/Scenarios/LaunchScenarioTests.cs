/*
 * Starts the game through GameHost, once with consent stored and once without, and waits for the
 * main menu to become the active scene. The second test also shows that the start scene holds
 * until the dialog is answered.
 */
namespace Fletchwood.Game.Tests.Scenarios;

// Launching the real game: the start scene's loader takes it on to the main menu, through the consent
// dialog on a very first start.
public sealed class LaunchScenarioTests
{
    [Fact]
    public void A_returning_player_goes_from_the_start_scene_straight_to_the_main_menu()
    {
        using var run = new GameHost().Start(goOnToMenu: true);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the main menu");
        Assert.True(GameManager.Instance);
        Assert.NotNull(EngineObject.FindObjectOfType<MainBGM>());
    }

    [Fact]
    public void A_first_start_waits_on_the_consent_dialog_then_opens_the_main_menu()
    {
        using var run = new GameHost(agreedToPrivacy: false).Start(goOnToMenu: true);
        // These frames give the loader time to move on, so still being on the start scene shows
        // that it is held.
        run.Host.Step(120);
        Assert.Equal(SceneNames.Start, SceneManager.GetActiveScene().Name);
        PrivacyAgreement dialog = EngineObject.FindObjectOfType<PrivacyAgreement>()
            ?? throw new InvalidOperationException("The consent dialog is not shown.");
        // The order counts, since agreeing takes effect only with the box ticked.
        dialog.GouSetActive();
        dialog.Agree();
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 600, "the main menu");
        Assert.Equal(1, PlayerPrefs.GetInt(PrivacyAgreement.PreferenceKey));
    }
}
