/*
 * Checks the way from program start through consent and the loading screen to the menu or a
 * region. The dialog sets Loading.isAgree, and the loader begins no background load until that is
 * true. After that SceneID decides which scene follows. Each test makes its own LevelRun, because
 * whether consent was given earlier must be settled before the start.
 */
namespace Fletchwood.Game.Tests.Scenarios;

public sealed class ConsentAndLoadingTests
{
    [Fact]
    public void On_a_first_start_the_dialog_holds_the_loader_until_agreed_and_agree_needs_the_tick()
    {
        using var run = new LevelRun(consentGiven: false);
        DesktopHost host = (DesktopHost)Nativebridge.Instance.currentActivity!;
        Assert.NotNull(GameObject.Find("PrivacyAgreement"));
        Assert.False(Loading.isAgree);

        SceneManager.LoadScene(SceneNames.Load);
        // Thirty frames give the loader ample time to start; a null async shows that it is
        // waiting, not merely slow.
        run.Host.Step(30);
        Assert.Equal(SceneNames.Load, SceneManager.GetActiveScene().Name);
        Assert.Null(EngineObject.FindObjectOfType<Loading>()!.async);

        PrivacyAgreement dialog = GameObject.Find("PrivacyAgreement")!.GetComponent<PrivacyAgreement>()!;
        Assert.False(dialog.agree!.Interactable);
        // This click comes before the box is ticked, so the dialog must still be there afterwards.
        run.Host.Click("Agree");
        Assert.NotNull(GameObject.Find("PrivacyAgreement"));
        run.Host.Click("CheckBox");
        Assert.True(dialog.agree.Interactable);
        // Taking the tick away disables the button again, and ticking alone never tells the host
        // of any consent.
        run.Host.Click("CheckBox");
        Assert.False(dialog.agree.Interactable);
        Assert.False(host.ConsentGiven);

        run.Host.Click("CheckBox");
        run.Host.Click("Agree");
        Assert.True(Loading.isAgree);
        Assert.True(host.ConsentGiven);
        Assert.Equal("1", run.Run.StoredPrefs()[PrivacyAgreement.PreferenceKey]);
        // The load scene was never left or reloaded, so the waiting loader must notice the consent
        // by itself and go on.
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 120, "the main menu");
        Assert.Null(GameObject.Find("PrivacyAgreement"));
    }

    [Fact]
    public void Disagreeing_quits()
    {
        using var run = new LevelRun(consentGiven: false);
        run.Host.Click("Disagree");
        Assert.True(Application.IsQuitting);
        // Quitting must not release the loader in the frames that may still run.
        Assert.False(Loading.isAgree);
    }

    [Fact]
    public void A_later_start_releases_the_loader_at_once_and_tells_the_host()
    {
        using var run = new LevelRun();
        Assert.True(Loading.isAgree);
        Assert.Null(GameObject.Find("PrivacyAgreement"));
        Assert.True(((DesktopHost)Nativebridge.Instance.currentActivity!).ConsentGiven);
    }

    [Fact]
    public void The_bar_reaches_100_percent_as_the_scene_is_ready_and_a_paused_level_leads_to_a_running_menu()
    {
        using var run = new LevelRun();
        // Stands for a level left while paused. The loader must get on without game time and set
        // the scale back to 1, or the menu would stand still.
        Time.TimeScale = 0f;
        // SceneID 0 leads to the menu although SceneName still holds the forest, so the number
        // wins over the name.
        run.Game.SceneID = 0;
        run.Game.SceneName = SceneNames.Forest;
        SceneManager.LoadScene(SceneNames.Load);
        run.Host.Step();
        Loading loading = EngineObject.FindObjectOfType<Loading>()!;
        Text percent = loading.sliderText!;
        run.Host.StepUntil(() => loading.async is not null, 10, "the background load");
        string atActivation = "";
        float fillAtActivation = 0f;
        // The values are caught the moment the load completes, because the loading screen is gone
        // once the menu is active. The handler can only be attached after async exists, hence the
        // wait before it.
        loading.async!.Completed += _ => (atActivation, fillAtActivation) = (percent.Content, loading.slider!.FillAmount);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 120, "the main menu");
        Assert.Equal("100%", atActivation);
        Assert.Equal(1f, fillAtActivation);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_scene_that_is_not_a_region_leaves_the_loading_screen_up()
    {
        using var run = new LevelRun();
        run.Game.SceneID = 9;
        run.Game.SceneName = "NoSuchScene";
        SceneManager.LoadScene(SceneNames.Load);
        // With an unknown id no load is begun, so after sixty frames async is still null and the
        // screen stays.
        run.Host.Step(60);
        Assert.Equal(SceneNames.Load, SceneManager.GetActiveScene().Name);
        Assert.Null(EngineObject.FindObjectOfType<Loading>()!.async);
    }

    [Theory]
    [InlineData(1, SceneNames.Forest)]
    [InlineData(2, SceneNames.Snow)]
    [InlineData(3, SceneNames.Desert)]
    public void The_loader_takes_a_level_on_to_its_regions_scene(int sceneId, string sceneName)
    {
        using var run = new LevelRun(testLevel: true);
        run.Game.SceneID = sceneId;
        run.Game.SceneName = sceneName;
        SceneManager.LoadScene(SceneNames.Load);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == sceneName, 120, sceneName);
    }
}
