/*
 * Times headless frames of a small hunting scene, first with walking animals only and then with
 * arrows in flight as well. HuntScene builds the terrain, animals, targets and an idle bow; each
 * Walker then steers its own animal in FixedUpdate. Run lets the scene settle, prints the first
 * pair of figures, switches the bow on through its Shooting flag and prints the second pair. From
 * then on Bow launches arrows, and the Stick on each one takes it out of the physics at its first
 * contact.
 */
namespace Fletchwood.Bench;

/// <summary>
/// The physics load of a hunting level: a 200 m terrain, 15 walking animals with three hit-zone triggers each
/// (a ground ray per animal per step), two targets with trigger volumes, and one swept arrow shot every second.
/// Prints the cost of a headless frame that runs one physics step, and the managed bytes it allocates, with
/// the animals alone and with the arrows.
/// </summary>
public sealed class PhysicsScenario : IScenario
{
    /// <summary>
    /// Used both as the terrain's layer and, shifted into a bit mask, as the filter of the walkers'
    /// ground ray; the two must agree or the ray finds nothing.
    /// </summary>
    private const int GroundLayer = 14;

    public string Name => "physics";

    public int Run(string[] args)
    {
        // A frame is exactly as long as a physics step, which is why a cost per frame can be
        // printed as a cost per step.
        using var host = new HeadlessHost(new HeadlessOptions { FrameTime = FrameClock.FixedStep });
        host.Register("Hunt", () => new HuntScene());
        host.Load("Hunt");
        // Long enough for the code to be compiled at its final tier.
        host.Step(1500);
        // The animals have to be measured before the bow is switched on, since nothing here
        // switches it off again.
        Print(host, "physics_animals");
        // Looks the bow up by the name given in HuntScene.Build; First throws if no root object
        // carries it.
        host.Loop.Scenes.Active.RootObjects.First(o => o.Name == "bow").GetComponent<Bow>()!.Shooting = true;
        Print(host, "physics_animals_arrows");
        return 0;
    }

    private static void Print(HeadlessHost host, string tag)
    {
        // Time and allocation come from separate runs of 2000 steps, each after its own warm-up,
        // so they describe different stretches of the same scene.
        Measure.Print($"{tag}_step_ms", Measure.MeanMilliseconds(() => host.Step(), 50, 2000));
        Measure.Print($"{tag}_bytes_per_step", Measure.AllocatedBytesPerCall(() => host.Step(), 50, 2000), "0.0");
    }

    private sealed class HuntScene : SceneBuilder
    {
        public override string SceneName => "Hunt";

        public override IEnumerable<float> Build()
        {
            var ground = new GameObject("ground") { Layer = GroundLayer };
            ground.Transform.Position = new Vector3(-100f, 0f, -100f);
            // 101 samples each way enclose 100 cells; at 2 m a cell that is 200 m, which the
            // ground's position centres on the origin.
            var heights = new float[101, 101];
            for (int row = 0; row <= 100; row++)
            {
                for (int column = 0; column <= 100; column++)
                {
                    heights[row, column] = 1.5f * MathF.Sin(row * 0.21f) * MathF.Cos(column * 0.17f);
                }
            }
            ground.AddComponent<TerrainCollider>().SetHeights(heights, new Vector2(2f, 2f));
            yield return 0.3f;

            for (int i = 0; i < 15; i++)
            {
                CreateAnimal(i);
            }
            for (int i = 0; i < 2; i++)
            {
                var target = new GameObject("target");
                // The targets stand at x = -10 and x = 10, 70 m in front of the bow at z = -30.
                target.Transform.Position = new Vector3(-10f + 20f * i, 2f, 40f);
                target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
                var volume = new GameObject("volume");
                volume.Transform.SetParent(target.Transform, false);
                BoxCollider trigger = volume.AddComponent<BoxCollider>();
                trigger.Size = new Vector3(2f, 2f, 1f);
                // Shifted by half its depth, the volume reaches from the target's middle to 1 m in
                // front of it on the bow's side, so an arrow enters it before it meets the solid
                // board.
                trigger.Center = new Vector3(0f, 0f, -0.5f);
                trigger.IsTrigger = true;
            }
            var bow = new GameObject("bow");
            bow.Transform.Position = new Vector3(0f, 3f, -30f);
            bow.AddComponent<Bow>();
            yield return 1f;
        }

        private static void CreateAnimal(int index)
        {
            var animal = new GameObject("animal " + index);
            // Spreads the animals over x = -60 to 52 and five rows from z = -20 to 20; index 7,
            // for example, stands at x = -4, z = 0.
            animal.Transform.Position = new Vector3(-60f + 8f * index, 1f, (index % 5) * 10f - 20f);
            CapsuleCollider body = animal.AddComponent<CapsuleCollider>();
            body.Direction = 2;
            body.Height = 1.6f;
            body.Radius = 0.4f;
            Rigidbody rigidbody = animal.AddComponent<Rigidbody>();
            rigidbody.Mass = 60f;
            // Contacts cannot tip the capsule over; its facing comes from Walker alone.
            rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
            (string Name, Vector3 Position, float Radius)[] zones = [("head", new(0f, 0.5f, 0.9f), 0.25f), ("chest", new(0f, 0.1f, 0.4f), 0.4f), ("rump", new(0f, 0.1f, -0.5f), 0.4f)];
            foreach ((string name, Vector3 position, float radius) in zones)
            {
                var zone = new GameObject(name);
                zone.Transform.SetParent(animal.Transform, false);
                // The offset is relative to the animal, so the zone moves and turns with it.
                zone.Transform.LocalPosition = position;
                SphereCollider sphere = zone.AddComponent<SphereCollider>();
                sphere.Radius = radius;
                sphere.IsTrigger = true;
            }
            animal.AddComponent<Walker>();
        }
    }

    /// <summary>Walks to random way-points like the game's ground animals: velocity, facing, and a ground ray each step.</summary>
    private sealed class Walker : Component
    {
        private Rigidbody _body = null!;
        private Vector3 _wayPoint;

        protected override void Start()
        {
            _body = GetComponent<Rigidbody>()!;
            // Starting with the way-point underfoot makes the first step count as an arrival,
            // which draws a real one.
            _wayPoint = Transform.Position;
        }

        protected override void FixedUpdate()
        {
            Vector3 position = Transform.Position;
            Vector3 toWayPoint = _wayPoint - position;
            // Height is left out, so a slope neither delays arrival nor tilts the heading.
            toWayPoint.Y = 0f;
            // Returning here also keeps the normalisation below away from a zero vector: past this
            // point the length is at least 1.
            if (toWayPoint.Length() < 1f)
            {
                _wayPoint = position + new Vector3(Random.Range(-10f, 10f), 0f, Random.Range(-10f, 10f));
                return;
            }
            // The ray starts 2 m above the animal, and the mask limits it to the terrain, so it
            // cannot stop at the animal's own colliders.
            if (Physics.Raycast(position + Vec3.Up * 2f, Vec3.Down, out RaycastHit ground, 1000f, 1 << GroundLayer))
            {
                _wayPoint.Y = ground.Point.Y;
            }
            Vector3 heading = Vector3.Normalize(toWayPoint);
            Transform.LookAt(position + heading);
            // Walks at 2 m/s across the ground but keeps the vertical speed, so that gravity still
            // acts on the body.
            _body.Velocity = new Vector3(heading.X * 2f, _body.Velocity.Y, heading.Z * 2f);
        }
    }

    /// <summary>Shoots a swept arrow every second towards the targets; an arrow that hits something is stripped of its physics.</summary>
    private sealed class Bow : Component
    {
        public bool Shooting;
        private float _wait;

        protected override void FixedUpdate()
        {
            // The countdown runs only while shooting is on; as it begins at zero, the first arrow
            // leaves on the first step after the switch.
            if (!Shooting || (_wait -= Time.DeltaTime) > 0f)
            {
                return;
            }
            _wait = 1f;
            var arrow = new GameObject("arrow") { Tag = "Arrow" };
            // Up to 0.4 sideways for 1 forward is about 22 degrees to either side, so arrows also
            // pass beside the targets.
            Vector3 direction = Vector3.Normalize(new Vector3(Random.Range(-0.4f, 0.4f), 0.05f, 1f));
            arrow.Transform.Position = Transform.Position;
            // LookRotation aims the local Z axis, whereas the arrow's box is long in X; the
            // quarter turn lays its long side along the flight.
            arrow.Transform.Rotation = Quat.LookRotation(direction) * Quat.Euler(0f, -90f, 0f);
            arrow.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.06f);
            Rigidbody body = arrow.AddComponent<Rigidbody>();
            body.Mass = 0.05f;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            // At 60 m/s an arrow covers the 0.1 m thickness of a board in 1/600 s, so without a
            // swept test it could jump through between two steps.
            body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
            body.Velocity = direction * 60f;
            arrow.AddComponent<Stick>();
        }
    }

    private sealed class Stick : Component
    {
        /// <summary>
        /// Hit zones and target volumes are triggers, while terrain, bodies and boards are solid,
        /// so both callbacks are needed to catch every kind of hit.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Strip();

        protected override void OnCollisionEnter(Collision collision) => Strip();

        private void Strip()
        {
            Destroy(GetComponent<Rigidbody>());
            Destroy(GetComponent<Collider>());
            // The bare object stays for five seconds, so at one shot a second about five struck
            // arrows can exist at a time.
            Destroy(GameObject, 5f);
        }
    }
}
