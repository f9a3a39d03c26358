/*
 * Casts rays straight down over a grid on the rival's deck and checks that the ground lies below
 * the planks' tops at each point, for rivals 1 and 10.
 */
namespace Fletchwood.Game.Tests.Duel;

public sealed class RivalStandTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_rivals_deck_rests_on_the_ground_with_no_bump_of_it_over_its_planks(int rivalId)
    {
        using var run = new DuelRun();
        run.Enter(rivalId);
        Transform rival = GameObject.Find(RivalRig.RigName)!.Transform;
        // The planks' tops, 2 cm over the rig's feet.
        float deckTop = rival.Position.Y + 0.02f;

        // Five steps, from -0.6 to 0.6. The bound is 0.61 because repeated float additions may
        // land just over 0.6 and drop the last row.
        for (float x = -0.6f; x <= 0.61f; x += 0.3f)
        {
            for (float z = -0.6f; z <= 0.61f; z += 0.3f)
            {
                Vector3 above = rival.TransformPoint(new Vector3(x, 0f, z)) + new Vector3(0f, 5f, 0f);
                Assert.True(Physics.Raycast(above, -Vector3.UnitY, out RaycastHit hit, 20f, 1 << LevelTerrain.GroundLayer), $"no ground under the deck at {x}, {z}");
                Assert.True(hit.Point.Y < deckTop, $"the ground at {x}, {z} lies {hit.Point.Y - deckTop:0.000} m over the planks");
            }
        }
    }
}
