/*
 * Checks the shipped rival table as plain data: how the ladder starts, ends and alternates, which
 * way each figure moves from one rival to the next, and the limits and texts of each row. The
 * tests share one static list and compare neighbours by position, so the order of the rows
 * matters; the first test ties that order to the ids. The trends come from a table of selectors,
 * so a further trend takes a new row there and no new test.
 */
namespace Fletchwood.Game.Tests.Data.Lint;

/// <summary>The duel ladder's rivals: ten steps, forest and snow by turns, further, windier and surer at every step.</summary>
public sealed class DuelLintTests
{
    private static readonly List<rivalOne> Rivals = Shipped.Rivals;

    [Fact]
    public void Ten_rivals_numbered_from_one_alternate_forest_and_snow_from_30_to_90_metres()
    {
        Assert.Equal(Enumerable.Range(1, 10), Rivals.Select(r => r.id));
        // Index 0 gives region 1 and index 1 gives region 2, so odd ids shoot in the forest and
        // even ids in the snow.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i % 2 == 0 ? 1 : 2), Rivals.Select(r => r.checkType));
        Assert.Equal(30, Rivals[0].distance);
        Assert.Equal(90, Rivals[^1].distance);
    }

    public static readonly TheoryData<string, Func<rivalOne, float>, int> Rising = new()
    {
        // what, value, +1 when it rises at every step, −1 when it falls
        { "distance", r => r.distance, 1 },
        { "windMax", r => r.windMax, 1 },
        { "aimSpread", r => r.aimSpread, -1 },
        { "windRead", r => r.windRead, 1 },
        { "coinPerSet", r => r.coinPerSet, 1 },
    };

    [Theory]
    [MemberData(nameof(Rising))]
    public void Every_step_of_the_ladder_is_harder_and_pays_more(string what, Func<rivalOne, float> value, int direction)
    {
        for (int i = 1; i < Rivals.Count; i++)
        {
            // Equal neighbours fail too, since the product must be above zero: with direction -1,
            // a fall from 3 to 2 gives 1 and passes, while 2 to 2 gives 0.
            Assert.True((value(Rivals[i]) - value(Rivals[i - 1])) * direction > 0, $"{what} does not move on at rival {Rivals[i].id}");
        }
    }

    [Fact]
    public void Every_rival_can_be_played_and_read_in_both_languages()
    {
        Assert.All(Rivals, r =>
        {
            // The wind class table ends at 1200; the target stands on the flat ground in front of the stand.
            Assert.InRange(r.windMax, 1, 1199);
            Assert.InRange(r.distance, 20, (int)HuntingGround.Far);
            Assert.InRange(r.windRead, 0, 100);
            Assert.True(r.aimSpread > 0f && r.coinPerSet > 0, $"rival {r.id}");
            Assert.True(Regions.IsPlayable(r.checkType), $"rival {r.id}'s region {r.checkType} is not a region levels are played in");
            Assert.True(Color.TryParseHex(r.tunic, out _), $"rival {r.id}'s tunic \"{r.tunic}\"");
            foreach (string english in new[] { r.nameEnglish, r.traitEnglish })
            {
                Assert.False(string.IsNullOrWhiteSpace(english), $"rival {r.id} lacks an English text");
            }
            foreach (string chinese in new[] { r.nameChinese, r.traitChinese })
            {
                // One character from U+4E00 to U+9FFF is enough, so digits or Latin letters may
                // stand beside it.
                Assert.True(chinese.Any(c => c >= '\u4e00' && c <= '\u9fff'), $"rival {r.id} lacks a Chinese text");
            }
        });
        Assert.Equal(Rivals.Count, Rivals.Select(r => r.nameEnglish).Distinct().Count());
        Assert.Equal(Rivals.Count, Rivals.Select(r => r.nameChinese).Distinct().Count());
    }
}
