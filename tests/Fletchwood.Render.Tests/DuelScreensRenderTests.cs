/*
 * Stages a duel scene in a headless host, lets it run for some seconds, paints it to a snapshot,
 * and then checks the live components and the painted pixels against each other. Staging has to
 * come first, because the lookups by object name take no host and read the scene that is up. Text
 * checks compare exact strings, while pixel checks count colours inside a component's world
 * rectangle and ask for a minimum number or share. Each language has a scene of its own, so the
 * scene's name alone selects the language.
 */
namespace Fletchwood.Render.Tests;

/// <summary>
/// The duel's screens, staged by their test scenes and painted at 1280 × 720 in both languages: the HUD mid-match,
/// the results of a match won in a shoot-off, the marksman challenge's screen with the duel's card, and the ladder.
/// </summary>
public sealed class DuelScreensRenderTests
{
    private static HeadlessHost Stage(string scene, float seconds) => UIRenderer.Stage(scene, seconds);

    /// <summary>
    /// Saves the picture before the caller asserts anything, so a failing test still leaves its PNG
    /// to look at. The scene's name is the file name, and the two languages do not overwrite each
    /// other because their scenes are named apart.
    /// </summary>
    private static Snapshot Shoot(HeadlessHost host, string scene)
    {
        Snapshot shot = UIRenderer.Paint(host);
        shot.SavePng(Path.Combine(UIRenderer.OutputFolder, scene + ".png"));
        return shot;
    }

    private static void AssertNoOverflow(string screen) => UIRenderer.AssertNoOverflow(screen);

    /// <summary>
    /// The path is relative to the parent. A missing child or component ends the test with a null
    /// reference, not with an assertion message.
    /// </summary>
    private static Text TextOf(Transform parent, string path) => parent.Find(path)!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// The world rectangle goes straight into the snapshot's pixel counts, so canvas units and
    /// painted pixels have to coincide.
    /// </summary>
    private static Rect RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.WorldRect;

    private static bool Light((byte R, byte G, byte B, byte A) p) => p.R > 225 && p.G > 225 && p.B > 225;

    [Theory]
    [InlineData("TestSceneDuelHud", "Set 3", "Sable Hart")]
    [InlineData("TestSceneDuelHudZh", "第3局", "萨布尔·哈特")]
    public void Mid_match_the_hud_shows_both_archers_set_points_arrows_and_totals(string scene, string set, string rival)
    {
        using HeadlessHost host = Stage(scene, 0.5f);
        Snapshot shot = Shoot(host, scene);
        DuelScoreboard board = GameObject.Find("DuelBoard")!.GetComponent<DuelScoreboard>()!;

        Assert.Equal(set, board.setCaption.Content);
        Assert.Equal(rival, TextOf(GameObject.Find("RivalCard")!.Transform, "Name").Content);
        // Index 0 is the player and index 1 the rival, in the totals and turn marks below as well.
        Assert.Equal(("2", "2"), (board.setPoints[0].Content, board.setPoints[1].Content));
        Assert.Equal(("19", "9"), (board.totals[0].Content, board.totals[1].Content));
        // The first three boxes are the player's and the last three the rival's: 10 + 9 makes the
        // total of 19, and the lone 9 makes the rival's 9. An arrow not yet shot is an empty
        // string.
        Assert.Equal(new[] { "10", "9", "", "9", "", "" }, board.ringTexts.Select(t => t.Content));
        // The boxes of the arrows shot are painted gold like the rings they struck; the rest wait dark.
        Rect first = board.ringBoxes[0].RectTransform.WorldRect, waiting = board.ringBoxes[2].RectTransform.WorldRect;
        // A share of the box, not all of it, because the digits cover part of the gold.
        Assert.True(shot.Count(first, p => p.R > 200 && p.G > 150 && p.B < 120) > first.Width * first.Height * 0.3f, "the ten's box is not gold");
        Assert.True(shot.Count(waiting, p => p.R < 90 && p.G < 100 && p.B < 100) > waiting.Width * waiting.Height * 0.3f, "the empty box is not dark");
        // The rival shoots next: its card wears the rim.
        Assert.True(board.turnMarks[1].ActiveSelf && !board.turnMarks[0].ActiveSelf);
        // Lettering may be near-white or gold, so both counts add up to the threshold; a
        // near-white pixel meets both tests and counts in each.
        Assert.True(shot.Count(RectOf("SetPlate"), Light) + shot.Count(RectOf("SetPlate"), p => p.R > 200 && p.G > 170) > 40, "the set's name is not drawn");
        AssertNoOverflow("DuelBoard");
    }

    [Theory]
    [InlineData("TestSceneDuelResults", "Narrow victory!", "Snow · 63 m · first to 6 set points", "12.4 cm", "20.3 cm")]
    [InlineData("TestSceneDuelResultsZh", "险胜！", "雪原 · 63米 · 先得6局分者胜", "12.4厘米", "20.3厘米")]
    public void The_results_show_the_match_score_every_set_the_shoot_off_distances_and_the_coins(string scene, string title, string ground, string mine, string theirs)
    {
        using HeadlessHost host = Stage(scene, 3f);
        Snapshot shot = Shoot(host, scene);
        DuelResults results = GameObject.Find("DuelResults")!.GetComponent<DuelResults>()!;

        Assert.Equal(title, results.title.Content);
        Assert.Equal(ground, TextOf(results.Transform.Find("MatchFrame")!, "Ground").Content);
        // An en dash with a space on either side; the ladder's best matches are written without
        // the spaces.
        Assert.Equal("6 – 5", results.score.Content);
        // Rows not needed stay in the collection but inactive, so only active ones are counted:
        // five sets and the shoot-off.
        Assert.Equal(6, results.setRows.Count(r => r.GameObject.ActiveSelf));
        // The sixth row is the shoot-off. Five sets at two points each leave 5 – 5, and its single
        // point makes the 6 – 5 above.
        Transform shootOff = results.setRows[5];
        // The smaller distance takes the point: 12.4 against 20.3 gives +1 to the player.
        Assert.Equal((mine, theirs, "+1 – 0"), (TextOf(shootOff, "You").Content, TextOf(shootOff, "Rival").Content, TextOf(shootOff, "Points").Content));
        // Two sets won outright, at the rival's coins a set.
        Assert.Equal((2 * DuelLadder.Instance.Rival(TestSceneDuel.RivalId)!.coinPerSet).ToString(System.Globalization.CultureInfo.InvariantCulture), results.coins.Content);
        Rect score = results.score.RectTransform.WorldRect;
        Assert.True(shot.Count(score, Light) > 300, "the match score is not drawn");
        Rect column = RectOf("SetColumn");
        Assert.True(shot.Count(column, p => p.R > 200 && p.G > 190 && p.B > 150) > column.Width * column.Height * 0.3f, "no cream column of sets");
        AssertNoOverflow("DuelResults");
    }

    [Theory]
    [InlineData("TestSceneMarksman", "Duel")]
    [InlineData("TestSceneMarksmanZh", "对决")]
    public void The_marksman_screen_carries_the_duels_card_with_its_button_open(string scene, string name)
    {
        using HeadlessHost host = Stage(scene, 0.5f);
        Snapshot shot = Shoot(host, scene);
        Transform card = GameObject.Find("DuelCard")!.Transform;

        Assert.Equal(name, TextOf(card, "Name").Content);
        // The mask must exist and be switched off; deleting it from the card would fail here too,
        // on the null lookup.
        Assert.False(card.Find("DuelButton/Mask")!.GameObject.ActiveSelf);
        Rect button = card.Find("DuelButton")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // Green is judged by its lead of more than 40 over red and blue, so shading on the button
        // does not matter much.
        Assert.True(shot.Count(button, p => p.G > 150 && p.G > p.R + 40 && p.G > p.B + 40) > button.Width * button.Height * 0.3f, "the duel's button is not green");
        // The card stands clear of the challenge's levels and tickets.
        Rect cardBox = card.GameObject.GetComponent<RectTransform>()!.WorldRect;
        foreach (string other in new[] { "Level4", "Tickets" })
        {
            // Only the horizontal gap is checked: the other's right edge must lie strictly left of
            // the card, so touching edges fail.
            Assert.True(RectOf(other).XMax < cardBox.X, $"{other} runs under the duel's card");
        }
        AssertNoOverflow("DuelCard");
    }

    [Theory]
    [InlineData("TestSceneDuelLadder", "Ingrid Frost", "Won 0 · Lost 0")]
    [InlineData("TestSceneDuelLadderZh", "英格丽德·弗罗斯特", "胜 0 · 负 0")]
    public void The_ladder_offers_the_first_rival_not_yet_beaten_and_shows_the_beaten_ones_best_matches(string scene, string rival, string record)
    {
        using HeadlessHost host = Stage(scene, 0.5f);
        Snapshot shot = Shoot(host, scene);
        DuelCard card = GameObject.Find("RivalCard")!.GetComponent<DuelCard>()!;

        // Three rungs are beaten, so the card offers rival 4, whose record still stands at nothing
        // won and nothing lost.
        Assert.Equal((rival, record), (card.nameText.Content, card.record.Content));
        Assert.True(card.duelButton.ActiveSelf && !card.lockedNote.ActiveSelf);
        List<DuelRung> rungs = GameObject.Find("DuelScreen")!.GetComponentsInChildren<DuelRung>();
        Assert.Equal(10, rungs.Count);
        // Sorted by id, so the test does not depend on the order of the children. Rung 4 is open
        // but unbeaten, and so as blank as the locked rung 5.
        Assert.Equal(new[] { "6–0", "6–4", "6–5", "", "" }, rungs.OrderBy(r => r.id).Take(5).Select(r => r.best.Content));
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10 }, rungs.Where(r => r.locked.ActiveSelf).Select(r => r.id).Order());
        // The rung shown is lit gold; every rung lies inside the screen's frame, clear of the screen's edge.
        DuelRung shown = rungs.Single(r => r.id == 4);
        Rect lit = shown.GetComponent<RectTransform>()!.WorldRect;
        Assert.True(shot.Count(lit, p => p.R > 230 && p.G > 190 && p.B < 170) > lit.Width * lit.Height * 0.3f, "the chosen rung is not lit");
        Rect frame = GameObject.Find("DuelScreen")!.Transform.Find("Frame")!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // Y is the lower edge, so this compares the bottom of each rung with the bottom of the
        // frame.
        Assert.All(rungs, r => Assert.True(r.GetComponent<RectTransform>()!.WorldRect.Y > frame.Y, $"rung {r.id} runs out of the frame"));
        AssertNoOverflow("DuelScreen");
    }
}
