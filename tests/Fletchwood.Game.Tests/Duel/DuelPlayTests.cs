/*
 * Drives the duel from two sides. Tests built on MenuRun press the menu's buttons or broadcast its
 * panel events; tests built on DuelRun call Enter for a rival, then StartPlaying, then Shoot, each
 * call of which also sees the rival's answer through. Frames advance through the host, so a wait
 * is a StepUntil with a cap on frames and a name for what is awaited. Results are read from the
 * run and from singletons such as DuelManager.Instance and DuelLadder.Instance, so a test that
 * needs two games disposes the first before it starts the second.
 */
namespace Fletchwood.Game.Tests.Duel;

/// <summary>
/// Whole duels played through the real game: entered from the menu's ladder, shot arrow by arrow against a seeded
/// rival, paid and stored at the results and found again after a restart; a loss; the rival's arrows kept out of
/// the player's counters; a skipped rival turn landing where a watched one does; leaving mid-match.
/// </summary>
public sealed class DuelPlayTests
{
    /// <summary>
    /// Writes progress straight into the main score list, whose first forestLevels entries become
    /// open with at least one star; Math.Max keeps a higher count. The default of 11 unlocks the
    /// duel, while 10 marks only indexes 0 to 9 and leaves it locked. Callers run this in
    /// beforeMenu, ahead of the menu. The list must hold at least forestLevels entries, or the
    /// indexer throws.
    /// </summary>
    private static void OpenTheDuel(int forestLevels = 11)
    {
        List<ScoreOne> results = checkDataManager.Instance.mainScoreData;
        for (int i = 0; i < forestLevels; i++)
        {
            results[i].inOpen = 1;
            results[i].totalStar_get = Math.Max(results[i].totalStar_get, 1);
        }
    }

    [Fact]
    public void From_the_menu_a_duel_is_entered_for_a_levels_energy_once_however_often_the_button_is_pressed()
    {
        using var menu = new MenuRun(beforeMenu: () => OpenTheDuel());
        int energy = menu.Game.energy;
        menu.Click("ShootingButton");
        Assert.Equal(PanelType.Shooting, menu.Screen);
        menu.Click("DuelButton");
        Assert.Equal(PanelType.Duel, menu.Screen);
        Assert.True(MenuRun.Visible(MenuRun.Get<CanvasGroup>("DuelScreen")));
        Assert.Equal("Pip Barley", MenuRun.Only<DuelCard>().nameText.Content);

        // The second press comes five frames after the first, before the duel's scene is awaited.
        // A second charge would show twice: as two EnergyCosts gone and as a second entry in
        // EnergyMoves.
        menu.Host.Click("EnterDuel");
        menu.Host.Step(5);
        menu.Host.Click("EnterDuel");
        Assert.Equal(energy - LevelCont.EnergyCost, menu.Game.energy);
        Assert.Single(menu.EnergyMoves);

        menu.Host.StepUntil(() => DuelManager.Instance is not null, 900, "the duel's scene");
        Assert.Equal(SceneNames.Forest, SceneManager.GetActiveScene().Name);
        Assert.Equal(1, DuelManager.Instance!.rival.id);
        // Checked again once the scene is up, because a charge made during the load would slip
        // past the earlier check.
        Assert.Equal(energy - LevelCont.EnergyCost, menu.Game.energy);
    }

    [Fact]
    public void While_a_level_cards_energy_icon_flies_the_duel_takes_nothing_and_the_level_is_entered()
    {
        using var menu = new MenuRun(beforeMenu: () => OpenTheDuel());
        int energy = menu.Game.energy;
        menu.OpenRegion(1);
        menu.Host.Click(MenuRun.Card(1, 2).GameObject);
        menu.Host.Step(3);
        // Broadcasting the panel events brings up the duel's screen without going back through the
        // menu's buttons, so EnterDuel is pressed only a few frames after the card.
        EventCenter.Broadcast(EventType.OpenShooting);
        EventCenter.Broadcast(EventType.OpenDuel);
        menu.Host.Step(3);
        menu.Host.Click("EnterDuel");

        Assert.Equal(energy - LevelCont.EnergyCost, menu.Game.energy);
        Assert.Single(menu.EnergyMoves);
        menu.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Forest, 900, "the level");
        // Rival 1's duel is shot in the Forest scene too, so the scene's name can't tell a level
        // from a duel. The missing DuelManager and the LevelID of 2, from Card(1, 2), do.
        Assert.Null(DuelManager.Instance);
        Assert.Equal(2, menu.Game.LevelID);
    }

    [Fact]
    public void While_the_duels_energy_icon_flies_a_level_card_takes_nothing_and_the_duel_is_entered()
    {
        using var menu = new MenuRun(beforeMenu: () => OpenTheDuel());
        int energy = menu.Game.energy;
        menu.OpenRegion(1);
        // Fetched while its region is open, before the panels change over it.
        LevelCont card = MenuRun.Card(1, 2);
        EventCenter.Broadcast(EventType.OpenShooting);
        EventCenter.Broadcast(EventType.OpenDuel);
        menu.Host.Step(3);
        menu.Host.Click("EnterDuel");
        menu.Host.Step(3);
        // Called directly instead of clicked, so the refusal has to come from the entry code and
        // not from a panel that happens to cover the card.
        card.enterGame();

        Assert.Equal(energy - LevelCont.EnergyCost, menu.Game.energy);
        Assert.Single(menu.EnergyMoves);
        menu.Host.StepUntil(() => DuelManager.Instance is not null, 900, "the duel");
    }

    [Fact]
    public void Before_forest_level_ten_is_passed_the_duel_says_how_to_open_it_and_short_energy_opens_the_energy_panel()
    {
        // The block disposes the locked game before the second one starts with its own progress
        // and energy.
        using (var closed = new MenuRun(beforeMenu: () => OpenTheDuel(forestLevels: 10)))
        {
            closed.Click("ShootingButton");
            Assert.True(MenuRun.Widget("DuelButton").Transform.Find("Mask")!.GameObject.ActiveSelf);
            closed.Click("DuelButton");
            Assert.Equal(PanelType.Shooting, closed.Screen);
            Assert.Equal("Pass forest-10 to unlock.", closed.Tips[^1]);
        }

        using var poor = new MenuRun(beforeMenu: () =>
        {
            OpenTheDuel();
            // One short of the price, the closest case that must still be refused: the panel is
            // asked for once, and no energy is taken or seen to move.
            GameManager.Instance.energy = LevelCont.EnergyCost - 1;
        });
        poor.Click("ShootingButton");
        Assert.False(MenuRun.Widget("DuelButton").Transform.Find("Mask")!.GameObject.ActiveSelf);
        poor.Click("DuelButton");
        poor.Click("EnterDuel");
        Assert.Equal(1, poor.Sent(EventType.ShowEnergyPanel));
        Assert.Equal(LevelCont.EnergyCost - 1, poor.Game.energy);
        Assert.Empty(poor.EnergyMoves);
    }

    [Fact]
    public void A_duel_won_arrow_by_arrow_is_paid_and_stored_when_its_results_open_and_found_again_after_a_restart()
    {
        using var folder = new TemporaryFolder();
        // Declared outside the first run because the restarted game is compared with them. They
        // first hold the totals before the duel, then are read again after the pay, so the last
        // check is against what should have been saved.
        int gold, medals, setsWon;
        using (var run = new DuelRun(dataFolder: folder.Path))
        {
            gold = run.Game.gold;
            medals = run.Game.medal;
            run.Enter(1, seed: 11);
            run.StartPlaying();
            // The number of arrows isn't fixed, since the match ends as soon as it is decided; the
            // seed keeps the rival's side the same from run to run.
            while (!run.Match.IsOver)
            {
                run.Shoot();
            }
            DuelResults results = EngineObject.FindObjectOfType<DuelResults>()!;
            Assert.Equal(Archer.Player, run.Match.Winner);
            setsWon = run.Match.SetsWon(Archer.Player);
            Assert.InRange(setsWon, 3, 5);
            // Paid and stored at once, before the screen has shown a thing.
            Assert.Equal(gold + setsWon * run.Duel.rival.coinPerSet, run.Game.gold);
            Assert.Equal(medals + 1, run.Game.medal);
            Assert.True(results.firstWin);
            Assert.True(File.Exists(folder.File(DuelLadder.SaveFile)));
            // Gives the results screen time to play out, since the labels and rows below are read
            // in their final state.
            run.Host.StepSeconds(3f);
            Assert.Equal($"{run.Match.SetPoints(Archer.Player)} – {run.Match.SetPoints(Archer.Rival)}", results.score.Content);
            Assert.Equal((setsWon * run.Duel.rival.coinPerSet).ToString(System.Globalization.CultureInfo.InvariantCulture), results.coins.Content);
            Assert.True(results.medalRow.ActiveSelf);
            Assert.True(results.nextButton.ActiveSelf);
            // Only as many rows may be on as sets were played: a match of four sets shows four
            // rows.
            Assert.Equal(run.Match.Sets.Count, results.setRows.Count(r => r.GameObject.ActiveSelf));
            // The time scale is global, and both a pause and a skipped turn change it, so a
            // finished duel must leave it at 1.
            Assert.Equal(1f, Time.TimeScale);
            gold = run.Game.gold;
            medals = run.Game.medal;

            // Home: the menu's statistics hold the duel's record and the player's arrows, none of the rival's.
            int arrows = run.Match.Sets.Sum(set => set.Player.Count);
            (run.Game.tapNum, run.Game.isSign) = (7, 1);
            run.Host.Click("DuelHome");
            run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 900, "the main menu");
            run.Host.Step(3);
            run.Host.Click("StatisticsButton");
            run.Host.Step();
            StatisticsScreen statistics = EngineObject.FindObjectOfType<StatisticsScreen>()!;
            Assert.Equal("Won 1 · lost 0 · rivals beaten 1/10", statistics.duelRecord.Content);
            Assert.Equal(arrows.ToString(System.Globalization.CultureInfo.InvariantCulture), statistics.arrows.Content);
        }

        // A new game on the same folder, started after the first is disposed, so the record, gold
        // and medals can only match if they went through the save.
        using var again = new GameHost(dataFolder: folder.Path).Start();
        DuelLadder ladder = DuelLadder.Instance;
        Assert.Equal((1, 0), (ladder.Record(1).wins, ladder.Record(1).losses));
        Assert.Equal(DuelMatch.PointsToWin, ladder.Record(1).bestFor);
        Assert.True(ladder.IsOpen(2));
        Assert.Equal(2, ladder.Current!.id);
        Assert.Equal((gold, medals), (again.Game.gold, again.Game.medal));
    }

    [Fact]
    public void At_the_results_next_rival_and_replay_each_take_a_levels_energy_and_the_energy_panel_opens_when_it_is_short()
    {
        using var run = new DuelRun();
        run.Enter(1, seed: 2);
        run.StartPlaying();
        while (!run.Match.IsOver)
        {
            run.Shoot();
        }
        int panels = 0;
        // Held in a variable so that RemoveListener gets the same delegate that was added. The
        // finally block takes it off even when an assertion fails; otherwise EventCenter would go
        // on calling it after the test.
        CallBack opened = () => panels++;
        EventCenter.AddListener(EventType.ShowEnergyPanel, opened);
        try
        {
            run.Game.energy = LevelCont.EnergyCost - 1;
            foreach (string button in new[] { "DuelNextRival", "DuelReplay" })
            {
                run.Host.Click(button);
                // The energy pop-up comes over the results, and is closed before the next button.
                Assert.True(AttemptRun.Shown("EnergyPanel"), button);
                run.Host.Click("CloseEnergy");
                run.Host.StepSeconds(1f);
            }
            Assert.Equal(2, panels);
            Assert.Equal(LevelCont.EnergyCost - 1, run.Game.energy);

            // Exactly one entry's worth, so a balance of 0 afterwards shows that the price was
            // taken once.
            run.Game.energy = LevelCont.EnergyCost;
            run.Host.Click("DuelNextRival");
            // While no DuelManager exists the comparison with 2 is false, so the wait carries on
            // through the scene change. The finished duel can't end it early either, as its rival
            // is 1.
            run.Host.StepUntil(() => DuelManager.Instance?.rival.id == 2, 900, "the next rival's duel");
            Assert.Equal(0, run.Game.energy);
            Assert.Equal(SceneNames.Snow, SceneManager.GetActiveScene().Name);
        }
        finally
        {
            EventCenter.RemoveListener(EventType.ShowEnergyPanel, opened);
        }
    }

    [Fact]
    public void A_lost_duel_pays_only_its_sets_books_the_loss_and_opens_no_rival()
    {
        using var run = new DuelRun();
        int gold = run.Game.gold, medals = run.Game.medal;
        run.Enter(10, seed: 5);
        run.StartPlaying();
        while (!run.Match.IsOver)
        {
            // About the seven ring, to the side of the wind.
            run.Shoot(right: 0.45f);
        }

        Assert.Equal(Archer.Rival, run.Match.Winner);
        // Sets won count even in a lost match: one set won pays one coinPerSet, and none leaves
        // the gold as it was.
        Assert.Equal(gold + run.Match.SetsWon(Archer.Player) * run.Duel.rival.coinPerSet, run.Game.gold);
        Assert.Equal(medals, run.Game.medal);
        Assert.Equal((0, 1), (DuelLadder.Instance.Record(10).wins, DuelLadder.Instance.Record(10).losses));
        DuelResults results = EngineObject.FindObjectOfType<DuelResults>()!;
        Assert.False(results.firstWin);
        Assert.False(results.medalRow.ActiveSelf);
        // The last rival has no next one.
        Assert.False(results.nextButton.ActiveSelf);
    }

    [Fact]
    public void The_rivals_arrows_stay_out_of_the_players_counters_and_stick_where_they_land()
    {
        using var run = new DuelRun();
        run.Enter(2, seed: 3);
        run.StartPlaying();
        // ArrowsPerSet calls fill the set for both archers, because Shoot returns only after the
        // rival has answered. The player therefore has three arrows in the counters below while
        // six have been shot.
        for (int i = 0; i < DuelMatch.ArrowsPerSet; i++)
        {
            run.Shoot();
        }

        PlayManager play = PlayManager.Instance;
        DuelSet set = run.Match.Sets[0];
        Assert.True(set.IsComplete);
        // The player's three bull's-eyes, and nothing of the rival's.
        Assert.Equal(3 * 10, play.scoreTotal);
        // Each bull's-eye adds 10 to the score, yet also counts in elevenRingNum, so the two
        // figures are not multiples of one another by eleven.
        Assert.Equal((3, 3, 0), (play.shootAimNum, play.elevenRingNum, play.missAimNum));
        Assert.Equal(3, run.Game.shootBlankNum);
        // Each of the rival's arrows that struck the face stays in it, stripped of its flight like the player's.
        Transform target = EngineObject.FindObjectOfType<Target>()!.Transform;
        // A miss has ring 0 and is not expected on the target: rings of 8, 0 and 5 would call for
        // two arrows under it. The search covers the target's whole subtree by name, so renaming
        // the stuck arrows breaks the count.
        Assert.Equal(set.Rival.Count(a => a.Ring > 0), target.GetComponentsInChildren<Transform>().Count(t => t.Name == ArrowTemplates.RivalArrowName));
        Assert.All(EngineObject.FindObjectsOfType<Arrow>(), arrow => Assert.True(arrow.onPlayersBow, "a rival's arrow kept its flight"));
    }

    [Fact]
    public void The_wind_streaks_go_when_the_rivals_arrow_leaves_the_bow_as_they_do_at_the_players_release()
    {
        using var run = new DuelRun();
        run.Enter(4, seed: 21);
        run.StartPlaying();
        // Shoot would run on past the rival's turn, so the release is made by hand and the test
        // stops inside that turn.
        run.Level.Archer.DragAndRelease(() => Vector2.Zero, 30);
        run.Host.StepUntil(() => run.Duel.isRivalTurn, 900, "the rival's turn");
        Transform streaks = EngineObject.FindObjectOfType<WindEffect>()!.Transform;
        // The rival's own wind blows while it draws.
        EventCenter.Broadcast(EventType.WindEffect, true, WindType.HighWind);
        // The broadcast has just asked for a high wind's streaks, so that the check below has
        // something to see go; without it, a windless draw could pass with no layer ever shown.
        run.Host.StepUntil(() => run.Duel.inFlight == Archer.Rival, 900, "the rival's arrow in flight");
        Assert.DoesNotContain(streaks.Children, layer => layer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_skipped_rival_turn_plays_at_speed_and_lands_where_a_watched_one_does()
    {
        (DuelArrow Arrow, int Frames) RivalsFirst(bool skip)
        {
            // Disposed when the local function returns, so the watched and the skipped turn each
            // get a fresh game with the same rival and seed.
            using var run = new DuelRun();
            run.Enter(4, seed: 21);
            // A calm, so that the rival's arrow hangs on its seed alone.
            run.Game.levelWindStrength = 0;
            run.StartPlaying();
            run.Level.Archer.DragAndRelease(() => Vector2.Zero, 30);
            run.Host.StepUntil(() => run.Duel.isRivalTurn, 900, "the rival's turn");
            if (skip)
            {
                run.Host.PressKey(KeyCode.Space);
                Assert.True(run.Duel.isSkipping);
                Assert.Equal(DuelManager.SkipTimeScale, Time.TimeScale);
            }
            // StepUntil returns the frames it took, which is the measure of the skip's speed.
            int frames = run.Host.StepUntil(() => !run.Duel.isRivalTurn, 2000, "the player's turn");
            Assert.Equal(1f, Time.TimeScale);
            return (run.Match.Sets[0].Rival[0], frames);
        }

        (DuelArrow watched, int watching) = RivalsFirst(skip: false);
        (DuelArrow skipped, int skipping) = RivalsFirst(skip: true);

        Assert.Equal(watched.Ring, skipped.Ring);
        // Compared to three decimals, not exactly, while the ring must be equal.
        Assert.Equal(watched.Distance, skipped.Distance, 3);
        // The skip must take less than a quarter of the frames: if the watched turn takes 400, the
        // skipped one must stay under 100.
        Assert.True(skipping * 4 < watching, $"the skipped turn took {skipping} frames, the watched one {watching}");
    }

    [Fact]
    public void A_pause_in_a_skipped_rival_turn_stops_the_game_and_the_skip_goes_on_after_it()
    {
        using var run = new DuelRun();
        run.Enter(3);
        run.StartPlaying();
        run.Level.Archer.DragAndRelease(() => Vector2.Zero, 30);
        run.Host.StepUntil(() => run.Duel.isRivalTurn, 900, "the rival's turn");
        // Return starts a skip just as Space does in the test above.
        run.Host.PressKey(KeyCode.Return);
        Assert.True(run.Duel.isSkipping);

        PauseToggle.Toggle();
        // Ten frames under the pause would show a skip that keeps writing its own time scale over
        // the 0.
        run.Host.Step(10);
        Assert.Equal(0f, Time.TimeScale);
        PauseToggle.Toggle();
        run.Host.Step(2);
        // Resuming must bring back the skip's speed and not plain 1, which returns only when the
        // turn goes back to the player.
        Assert.Equal(DuelManager.SkipTimeScale, Time.TimeScale);
        run.WaitForTurn();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Leaving_mid_match_books_nothing_and_costs_nothing()
    {
        using var run = new DuelRun();
        run.Enter(1);
        // Read after Enter, so the check covers what leaving costs, not the price of entry.
        int energy = run.Game.energy, gold = run.Game.gold;
        run.StartPlaying();
        // One exchange puts arrows on record, so the match is truly under way when it is left.
        run.Shoot();
        EventCenter.Broadcast(EventType.ComeBack);
        run.Host.StepUntil(() => SceneManager.GetActiveScene().Name == SceneNames.Main, 900, "the main menu");

        Assert.Equal((0, 0), (DuelLadder.Instance.Record(1).wins, DuelLadder.Instance.Record(1).losses));
        Assert.Equal((energy, gold), (run.Game.energy, run.Game.gold));
        Assert.Null(run.Game.duelData);
    }
}
