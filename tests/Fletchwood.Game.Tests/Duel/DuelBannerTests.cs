/*
 * Shoots one set of a duel while Overlap, a component added to the running scene, checks in each
 * LateUpdate whether the banner and a ring pop-up are showing together, and then reads its two
 * frame counts.
 */
namespace Fletchwood.Game.Tests.Duel;

public sealed class DuelBannerTests
{
    // Counts the frames in which the set's banner and a ring pop-up are both on screen.
    private sealed class Overlap : Component
    {
        public GameObject banner = null!;
        public Transform popUp = null!;
        public int bannerFrames;
        public int sharedFrames;

        protected override void LateUpdate()
        {
            if (!banner.ActiveInHierarchy)
            {
                return;
            }
            bannerFrames++;
            // The pop-ups are children of this transform, so one active child is enough to count
            // the frame.
            if (popUp.Children.Any(c => c.GameObject.ActiveSelf))
            {
                sharedFrames++;
            }
        }
    }

    [Fact]
    public void A_sets_banner_puts_away_the_ring_pop_up_of_the_arrow_that_decided_it()
    {
        using var run = new DuelRun();
        run.Enter(2, seed: 3);
        run.StartPlaying();
        DuelScoreboard board = EngineObject.FindObjectOfType<DuelScoreboard>()!;
        Overlap overlap = new GameObject("Overlap").AddComponent<Overlap>();
        overlap.banner = board.banner;
        overlap.popUp = EngineObject.FindObjectOfType<scoreUIManager>()!.Transform;

        for (int i = 0; i < DuelMatch.ArrowsPerSet; i++)
        {
            run.Shoot();
        }

        Assert.True(run.Match.Sets[0].IsComplete);
        // Guards the check below, which would also pass with zero shared frames if the banner had
        // never appeared.
        Assert.True(overlap.bannerFrames > 30, "the set's banner did not show");
        Assert.Equal(0, overlap.sharedFrames);
    }
}
