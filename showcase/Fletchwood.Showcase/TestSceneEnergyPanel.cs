/*
 * Stages the running game's energy values, builds the button and pop-up on a new canvas, then
 * opens the pop-up by event.
 */
namespace Fletchwood.Game;

/// <summary>The energy pop-up open over a top bar's energy button, with 40 energy and one video watched today.</summary>
public sealed class TestSceneEnergyPanel : SceneBuilder
{
    public const string Name = "TestSceneEnergyPanel";

    public override string SceneName => Name;

    public override IEnumerable<float> Build()
    {
        // When this returns true, the build stops with nothing staged, since the lines below need
        // a running GameManager.
        if (TestSceneStages.StartGameFirst(Name))
        {
            yield break;
        }
        GameManager.Instance.energy = 40;
        GameManager.Instance.energyVideoLookNum = 1;
        Canvas canvas = UIKit.CreateCanvas("MenuCanvas");
        UIKit.Backdrop(canvas.Transform, UISprites.Instance.Backdrop);
        EnergyPanels.EnergyButton(canvas.Transform, new Vector2(430f, -56f), new Vector2(0f, 1f));
        EnergyPanels.Build(canvas.Transform);
        // Broadcast from a stage component's action, after the panel that answers it is built.
        new GameObject("Stage").AddComponent<StartAction>().action = () => EventCenter.Broadcast(EventType.ShowEnergyPanel);
        yield return 1f;
    }
}
