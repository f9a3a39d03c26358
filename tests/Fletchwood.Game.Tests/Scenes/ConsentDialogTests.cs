/*
 * Starts the game without a stored consent and checks that the loader is held until the player
 * ticks the box and then agrees. The tests click the dialog's widgets by name and step the host so
 * that the clicks take effect. Loading.isAgree is the flag that the dialog sets and the loader
 * waits for.
 */
namespace Fletchwood.Game.Tests.Scenes;

/// <summary>The consent dialog the start scene clones on a first start, played through its own widgets.</summary>
public sealed class ConsentDialogTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "Agree")]
    [InlineData(SystemLanguage.ChineseSimplified, "同意")]
    public void Agreeing_needs_the_tick_and_releases_the_loader(SystemLanguage language, string agreeLabel)
    {
        using GameHost game = new GameHost(language: language, agreedToPrivacy: false).Start();
        HeadlessHost host = game.Host;
        host.Step(2);
        PrivacyAgreement dialog = EngineObject.FindObjectOfType<PrivacyAgreement>()!;
        Assert.NotNull(dialog);
        Assert.Equal(agreeLabel, GameObject.Find(ConsentDialog.AgreeName)!.Transform.Find("Label")!.GetComponent<Text>()!.Content);
        Assert.False(Loading.isAgree);

        host.Click(ConsentDialog.AgreeName);
        host.Step();
        Assert.True(dialog, "Agree without the tick must do nothing.");
        // The box toggles, so two clicks leave it clear and Agree must again do nothing.
        host.Click(ConsentDialog.CheckBoxName);
        host.Click(ConsentDialog.CheckBoxName);
        host.Click(ConsentDialog.AgreeName);
        host.Step();
        Assert.True(dialog, "Ticking twice clears the tick again.");

        host.Click(ConsentDialog.CheckBoxName);
        Assert.True(GameObject.Find(ConsentDialog.CheckMarkName)!.ActiveSelf);
        host.Click(ConsentDialog.AgreeName);
        host.Step();
        // The variable still holds the reference; a destroyed engine object converts to false.
        Assert.False(dialog);
        Assert.True(Loading.isAgree);
        // The consent is also written to the stored preferences, not just to the flag in memory.
        Assert.Equal("1", game.StoredPrefs()[PrivacyAgreement.PreferenceKey]);
    }

    [Fact]
    public void The_dialog_waits_over_the_loading_scene()
    {
        using GameHost game = new GameHost(agreedToPrivacy: false).Start();
        game.Host.Step(2);
        // The dialog has to survive the change of scene, and thirty frames at 0% show that the
        // loader makes no progress behind it.
        game.Host.Loop.Scenes.LoadSceneNow(SceneNames.Load);
        game.Host.Step(30);
        Assert.Equal(SceneNames.Load, game.Host.Loop.Scenes.Active.Name);
        Assert.NotNull(EngineObject.FindObjectOfType<PrivacyAgreement>());
        Assert.Equal("0%", EngineObject.FindObjectOfType<Loading>()!.sliderText!.Content);
    }
}
