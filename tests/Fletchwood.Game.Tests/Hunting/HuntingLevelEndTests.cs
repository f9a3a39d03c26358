/*
 * Plays two kills in the level scene and follows the chain from hit to end check. A hit lowers the
 * live count at once, the death clip credits the score, and the removal turns the camera, whose
 * return triggers the check when no animal is left.
 */
namespace Fletchwood.Game.Tests.Hunting;

/// <summary>A hunting level played through the level scene: the last animal's removal ends it through the camera's return.</summary>
public sealed class HuntingLevelEndTests : IDisposable
{
    private readonly LevelRun _run = new(testLevel: true);

    public void Dispose() => _run.Dispose();

    private ReptilesAnimal Deer(float ahead, float side) =>
        GameObject.Instantiate(HuntTemplates.Animal(1), HuntingGround.Point(0, ahead, side), Quaternion.Identity).GetComponent<ReptilesAnimal>()!;

    /// <summary>
    /// A hit only counts while isShoot is true, and a counted hit clears it, so it's set again
    /// before each kill.
    /// </summary>
    private static void Kill(ReptilesAnimal animal)
    {
        var arrow = new GameObject("Arrow") { Tag = "Arrow" };
        PlayManager.Instance.isShoot = true;
        animal.GetComponentInChildren<AnimalDeath>()!.HitToReptiles(arrow);
    }

    [Fact]
    public void The_last_animals_removal_turns_the_camera_whose_return_hands_the_level_to_the_end_check()
    {
        _run.Enter(_run.Level(1, 1));
        _run.StartPlaying();
        _run.Game.LevelType = 1;
        ReptilesAnimal first = Deer(30f, -4f), last = Deer(34f, 5f);
        _run.Host.Step();
        Assert.Equal(2, _run.Play.animalNum);

        Kill(first);
        _run.Host.StepUntil(() => !first, 300, "the first body to be credited and left");
        _run.Host.Step(2);
        Assert.Equal((1, 10, 0), (_run.Play.animalNum, _run.Play.scoreTotal, _run.CheckEnds));

        Kill(last);
        Assert.Equal(0, _run.Play.animalNum);
        _run.Host.Step(2);
        // The count is already 0, yet the check must wait until the last body has been credited
        // and left.
        Assert.Equal(0, _run.CheckEnds);
        _run.Host.StepUntil(() => _run.CheckEnds > 0, 300, "the end check after the last body is left");
        Assert.Equal(20, _run.Play.scoreTotal);
        // The loop above stops at any number over 0; this makes sure the check ran only once.
        Assert.Equal(1, _run.CheckEnds);
    }
}
