/*
 * Checks the energy pop-up: its video reward, daily limit, recovery countdown, open and close
 * animation, and the icon that flies to a level card and enters the level. The constructor loads a
 * scene where the pop-up is already open, with 40 energy, and steps half a second so that it has
 * settled. The tests then click its buttons by name and read both the texts shown and the values
 * in the game and its stored preferences.
 */
namespace Fletchwood.Game.Tests.Play;

public sealed class EnergyPanelTests : IDisposable
{
    private readonly AttemptRun _run = new();

    public EnergyPanelTests()
    {
        _run.Host.Load(TestSceneEnergyPanel.Name);
        _run.Host.StepSeconds(0.5f);
    }

    public void Dispose() => _run.Dispose();

    private static string TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Content;

    [Fact]
    public void A_watched_video_adds_a_hundred_energy_and_saves_and_a_closed_one_adds_nothing()
    {
        Assert.True(AttemptRun.Shown("EnergyPanel"));
        Assert.Equal("40/100", TextOf("EnergyNum"));
        _run.Host.Click("EnergyVideo");
        _run.Host.StepSeconds(1f);
        _run.Host.Click("CancelBonus");
        _run.Host.Step();
        // The cancelled video must leave the energy at 40, which also gives the full video below a
        // known start: 40 + 100 = 140.
        Assert.Equal(40, _run.Game.energy);

        _run.Host.Click("EnergyVideo");
        _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        Assert.Equal(140, _run.Game.energy);
        Assert.Equal("140", _run.Run.StoredPrefs()["energy"]);
        // The reward is not cut off at the tank's 100, so the text reads 140/100.
        Assert.Equal("140/100", TextOf("EnergyNum"));
        Assert.Equal("1", TextOf("VideosLeft"));
    }

    [Fact]
    public void Three_videos_grey_the_button_hide_the_red_dot_and_a_fourth_press_shows_the_tip()
    {
        // Two videos are enough to reach three, since the scene starts with one already counted.
        for (int i = 0; i < 2; i++)
        {
            _run.Host.Click("EnergyVideo");
            _run.Host.StepSeconds(DesktopHost.BonusLength + 0.5f);
        }
        Assert.Equal(3, _run.Game.energyVideoLookNum);
        Assert.Equal("0", TextOf("VideosLeft"));
        Assert.Equal(1f, GameObject.Find("EnergyVideo")!.GetComponent<GreyOut>()!.Strength);
        Assert.Null(GameObject.Find("RedPoint"));
        _run.Host.Click("EnergyVideo");
        // With the limit reached, the press must start no video; it shows only a tip, and the
        // pop-up stays open.
        Assert.False(_run.Desktop.BonusShowing);
        Assert.Equal("No chance taday. Please come tomorrow.", _run.Run.Tips[^1]);
        Assert.True(AttemptRun.Shown("EnergyPanel"));
    }

    [Fact]
    public void The_countdown_reads_minutes_and_seconds_and_hides_when_the_tank_is_full()
    {
        Assert.Matches(@"^Recover 1 Energy in 00:\d\d$", TextOf("CoverTime"));
        // 100 is the edge: at 100 the countdown goes, at 99 it returns. Two frames let the panel
        // notice the new value.
        _run.Game.energy = 100;
        _run.Host.Step(2);
        Assert.Null(GameObject.Find("CoverTime"));
        _run.Game.energy = 99;
        _run.Host.Step(2);
        Assert.NotNull(GameObject.Find("CoverTime"));
    }

    [Fact]
    public void The_close_button_shrinks_the_pop_up_away_and_the_energy_button_opens_it_again()
    {
        _run.Host.Click("CloseEnergy");
        // A tenth of a second catches the shrink midway, so the scale must lie strictly between
        // closed and full. By 0.4 seconds in all, the panel and its banner are gone.
        _run.Host.StepSeconds(0.1f);
        float half = GameObject.Find("EnergyPanel")!.Transform.GetChild(0).LocalScale.Y;
        Assert.InRange(half, 0.05f, 0.95f);
        _run.Host.StepSeconds(0.3f);
        Assert.False(AttemptRun.Shown("EnergyPanel"));
        Assert.False(_run.Desktop.BannerShown);
        _run.Host.Click("EnergyBtn");
        Assert.True(AttemptRun.Shown("EnergyPanel"));
        Assert.True(_run.Desktop.BannerShown);
        _run.Host.StepSeconds(0.3f);
        Assert.Equal(1f, GameObject.Find("EnergyPanel")!.Transform.GetChild(0).LocalScale.Y, 3);
    }

    [Fact]
    public void The_flying_icon_reaches_the_card_in_a_second_and_enters_the_level()
    {
        GameObject icon = EngineObject.Instantiate(EnergyPanels.FlyingIcon, GameObject.Find("MenuCanvas")!.Transform);
        _run.Host.Step();
        Vector3 start = icon.Transform.Position;
        // The target lies 300 to the right with a depth of 5. Halfway through the one-second
        // flight the icon should be near 150, hence the range of 100 to 200, and its own depth
        // must stay 0.
        var card = new Vector3(start.X + 300f, start.Y - 200f, 5f);
        // The broadcast carries the level and its result along with the target, so the arrival can
        // enter that level.
        EventCenter.Broadcast(EventType.EnergyMove, card, AttemptRun.Level(1, 2), AttemptRun.Result(1, 2));
        _run.Host.StepSeconds(0.5f);
        Assert.InRange(icon.Transform.Position.X, start.X + 100f, start.X + 200f);
        Assert.Equal(0f, icon.Transform.Position.Z);
        PlayManager play = _run.WaitForLevel();
        Assert.Equal(2, _run.Game.LevelID);
        Assert.NotNull(play);
    }
}
