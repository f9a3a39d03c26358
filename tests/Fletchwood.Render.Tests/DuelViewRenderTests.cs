using Fletchwood.Engine.Raylib;

namespace Fletchwood.Render.Tests;

/// <summary>
/// A duel in the forest as a player sees it: the scoreboard over the aim in both languages, the rival at full draw
/// on its stand beside the player's, and the target holding both archers' arrows in their own colours.
/// </summary>
public sealed class DuelViewRenderTests : RenderTest
{
    // Rival 1 in the forest; the wind and the rival's aim are seeded, and this seed puts its first arrow in the face.
    private const int Rival = 1;
    private const int Seed = 5;

    private static void Save(CapturedFrame frame, string name)
    {
        Directory.CreateDirectory(UIRenderer.OutputFolder);
        frame.SavePng(Path.Combine(UIRenderer.OutputFolder, name + ".png"));
    }

    private void WithPainter(Action<LevelAim> play)
    {
        UIPainter ui = RenderWindow.Painter;
        Host.AddOverlay(ui);
        try
        {
            play(new LevelAim(Host));
        }
        finally
        {
            Host.InputScript = null;
            Host.RemoveOverlay(ui);
        }
    }

    private static Rect Around(Vector3 screen, float half) => new(screen.X - half, screen.Y - half, 2f * half, 2f * half);

    private static Text CardText(string card, string name) => GameObject.Find(card)!.Transform.Find(name)!.GameObject.GetComponent<Text>()!;

    [Theory]
    [InlineData(true, "You", "Pip Barley")]
    [InlineData(false, "你", "皮普·巴利")]
    public void Over_the_aim_the_scoreboard_shows_both_cards_and_the_gold_rim_of_the_player_to_shoot(bool english, string you, string rival)
    {
        WithPainter(view =>
        {
            view.PlayToDuel(Rival, english, Seed);
            CapturedFrame frame = Host.Capture();
            Save(frame, "DuelAim-" + (english ? "en" : "zh"));

            Text playerName = CardText("PlayerCard", "Name"), rivalName = CardText("RivalCard", "Name");
            Assert.Equal((you, rival), (playerName.Content, rivalName.Content));
            // The names drawn: the player's green, the rival's ember orange.
            Assert.True(Count(frame, playerName.RectTransform.WorldRect, c => c.G > 0.7f && c.G > c.R + 0.1f && c.B < 0.6f) > 30, "the player's name is not drawn");
            Assert.True(Count(frame, rivalName.RectTransform.WorldRect, c => c.R > 0.85f && c.G > 0.45f && c.B < 0.45f) > 30, "the rival's name is not drawn");
            // The gold rim along the top of the player's card, none along the rival's.
            Rect player = GameObject.Find("PlayerCard")!.GetComponent<RectTransform>()!.WorldRect;
            Rect rivalCard = GameObject.Find("RivalCard")!.GetComponent<RectTransform>()!.WorldRect;
            static bool Gold(Color c) => c.R > 0.85f && c.G > 0.75f && c.B < 0.65f;
            Assert.True(Count(frame, new Rect(player.X, player.YMax, player.Width, 5f), Gold) > player.Width, "no gold rim round the player's card");
            Assert.True(Count(frame, new Rect(rivalCard.X, rivalCard.YMax, rivalCard.Width, 5f), Gold) < rivalCard.Width * 0.2f, "a gold rim round the rival's card");
        });
    }

    [Fact]
    public void The_rival_draws_on_its_stand_beside_the_player_and_its_arrow_sticks_in_the_face_beside_the_players()
    {
        WithPainter(view =>
        {
            view.PlayToDuel(Rival, english: true, Seed);
            view.ShootAt(GameManager.Instance.targetPos);
            view.Until(() => DuelManager.Instance!.isRivalTurn);
            Animator anim = DuelManager.Instance!.rivalArcher.GetComponent<Animator>()!;
            view.Until(() => anim.IsInState("Shot") && anim.StateTime > RivalClips.DrawEnd + 0.1f);
            CapturedFrame drawn = Host.Capture();
            Save(drawn, "DuelRivalDraw");

            // The rival stands where the camera says, at full draw: its body, its raised bow, its stand; hidden, they are gone.
            Transform rival = DuelManager.Instance!.rivalArcher.Transform;
            Camera camera = view.Camera;
            Vector3 chest = camera.WorldToScreenPoint(rival.Position + Vec3.Up * 1.15f);
            Vector3 bow = camera.WorldToScreenPoint(rival.Find(RivalRig.BowArmName + "/Bow")!.Position);
            Assert.InRange(chest.X, 0f, drawn.Width * 0.5f);
            Assert.InRange(bow.Y, drawn.Height * 0.3f, drawn.Height * 0.8f);
            rival.GameObject.SetActive(false);
            CapturedFrame empty = Host.Capture();
            rival.GameObject.SetActive(true);
            int Changed(Rect box)
            {
                int n = 0;
                for (int y = (int)box.Y; y < (int)box.YMax; y++)
                {
                    for (int x = (int)box.X; x < (int)box.XMax; x++)
                    {
                        Color a = drawn.GetPixel(x, y), b = empty.GetPixel(x, y);
                        n += MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) > 0.15f ? 1 : 0;
                    }
                }
                return n;
            }
            Assert.True(Changed(Around(chest, 10f)) > 300, "no rival body where the camera puts its chest");
            Assert.True(Changed(Around(bow, 12f)) > 20, "no bow where the camera puts its grip");

            // Its arrow in the face, magenta-fletched, beside the player's white-fletched one.
            view.Until(() => DuelManager.Instance!.inFlight is null && DuelManager.Instance!.match.Sets[0].Rival.Count == 1);
            Assert.True(DuelManager.Instance!.match.Sets[0].Rival[0].Ring > 0, "this seed's rival arrow missed the face");
            // Once the ring's pop-up has gone, before the camera leaves the close view.
            view.Step((int)((LevelHud.RingHold + 0.8f) * 60f));
            CapturedFrame face = Host.Capture();
            Save(face, "DuelBothArrows");
            Transform target = EngineObject.FindObjectOfType<Target>()!.Transform;
            Transform rivals = target.GetComponentsInChildren<Transform>().First(t => t.Name == ArrowTemplates.RivalArrowName);
            Transform players = target.GetComponentsInChildren<Transform>().First(t => t.Name == "Arrow");
            static Vector3 Fletching(Transform arrow) => arrow.Find("Tail")!.Position + arrow.Right * 0.08f;
            Vector3 magenta = camera.WorldToScreenPoint(Fletching(rivals)), white = camera.WorldToScreenPoint(Fletching(players));
            Assert.True(Count(face, Around(magenta, 14f), c => c.R > 0.55f && c.B > 0.5f && c.G < 0.45f) > 3, $"no magenta fletching at {magenta}");
            Assert.True(Count(face, Around(white, 14f), c => c.R > 0.85f && c.G > 0.85f && c.B > 0.8f) > 3, $"no white fletching at {white}");
        });
    }
}
