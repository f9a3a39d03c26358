using System.Collections;

namespace Fletchwood.Game;

/// <summary>
/// The spawner of the hunting challenge. When the countdown starts it posts up to three guards, then two
/// routines, one for ground animals and one for birds, send animals in along free lanes (a spawn point and
/// an end point) until the challenge's live counts are reached, one animal per routine per pass.
/// </summary>
public sealed class AnimalBornPot : Component
{
    public static AnimalBornPot Instance = null!;

    /// <summary>Guard positions; each guard posted takes its position off the list.</summary>
    public List<Vector3> animalPos = new();

    public float intervalTime;
    public Transform[] creatPos = Array.Empty<Transform>();
    public Transform[] birdCreatPos = Array.Empty<Transform>();
    public Transform[] endPos = Array.Empty<Transform>();
    public Transform[] birdEndPos = Array.Empty<Transform>();

    /// <summary>Ground animal templates, commonest first.</summary>
    public Prefab[] animalPrefabs = Array.Empty<Prefab>();

    /// <summary>Bird templates, commonest first.</summary>
    public Prefab[] birdPrefabs = Array.Empty<Prefab>();

    /// <summary>Ground lanes: 0 free, 1 taken.</summary>
    public int[] reptilesAnimals = new int[10];

    /// <summary>Bird lanes: 0 free, 1 taken.</summary>
    public int[] flyAnimals = new int[5];

    public bool isBegin;

    /// <summary>The patrol box of a bird that came in.</summary>
    public static readonly Vector3 BirdPatrolBox = new(20, 10, 30);

    private static int Challenge => GameManager.Instance.LevelID - 1;

    protected override void Awake()
    {
        if (Instance)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void Start() => intervalTime = GameManager.Instance.freshTime[Challenge];

    protected override void Update()
    {
        if (PlayManager.Instance.isGaming && !isBegin)
        {
            CreatGuardAnimal();
            StartCoroutine(CreatBird());
            StartCoroutine(CreatAnimal());
            isBegin = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    /// <summary>Posts up to three guards: each pass needs more than three positions left.</summary>
    public void CreatGuardAnimal()
    {
        for (int pass = 0; pass < 3; pass++)
        {
            if (animalPos.Count <= 3)
            {
                continue;
            }
            int a = Random.Range(0, 3);
            Vector3 post = animalPos[a];
            GameObject guard = Instantiate(Draw(animalPrefabs), post, Quaternion.Identity);
            guard.GetComponent<ReptilesAnimal>()?.Patrol(post, post, 10);
            animalPos.RemoveAt(a);
        }
    }

    public IEnumerator CreatAnimal()
    {
        // One wait serves every round (it holds only its length), so the spawner makes no garbage as it ticks.
        var wait = new WaitForSeconds(intervalTime);
        while (PlayManager.Instance.countTime > 0)
        {
            if (GameManager.Instance.animalCount[Challenge] > PlayManager.Instance.ReptilesList.Count)
            {
                int lane = RangeLine(10);
                if (lane >= 0)
                {
                    GameObject animal = Instantiate(Draw(animalPrefabs), creatPos[lane].Position, Quaternion.Identity);
                    if (animal.GetComponent<ReptilesAnimal>() is { } walker)
                    {
                        walker.Patrol(creatPos[lane].Position, endPos[lane].Position, 10);
                        walker.index = lane;
                    }
                }
            }
            yield return wait;
        }
    }

    public IEnumerator CreatBird()
    {
        var wait = new WaitForSeconds(intervalTime);
        while (PlayManager.Instance.countTime > 0)
        {
            if (GameManager.Instance.birdCount[Challenge] > PlayManager.Instance.BirdList.Count)
            {
                int lane = RangeBirdLine(5);
                if (lane >= 0)
                {
                    GameObject bird = Instantiate(Draw(birdPrefabs), birdCreatPos[lane].Position, Quaternion.Identity);
                    if (bird.GetComponent<FlyAnimal>() is { } flyer)
                    {
                        flyer.Patrol(birdCreatPos[lane].Position, birdEndPos[lane].Position, BirdPatrolBox);
                        flyer.index = lane;
                    }
                }
            }
            yield return wait;
        }
    }

    /// <summary>Claims a random free ground lane below <paramref name="maxLine"/>; −1 when all are taken.</summary>
    public int RangeLine(int maxLine) => Claim(reptilesAnimals, maxLine);

    /// <summary>Claims a random free bird lane below <paramref name="maxLine"/>; −1 when all are taken.</summary>
    public int RangeBirdLine(int maxLine) => Claim(flyAnimals, maxLine);

    // Drawing until a free lane comes up, as the lanes are meant to be picked, but never forever.
    private static int Claim(int[] lanes, int maxLine)
    {
        int count = Math.Min(maxLine, lanes.Length);
        if (!lanes.AsSpan(0, count).Contains(0))
        {
            return -1;
        }
        while (true)
        {
            int lane = Random.Range(0, count);
            if (lanes[lane] == 0)
            {
                lanes[lane] = 1;
                return lane;
            }
        }
    }

    private static Prefab Draw(Prefab[] templates)
    {
        int rare = Math.Clamp(GameManager.Instance.maxRare[Challenge], 1, templates.Length);
        return templates[Random.Range(0, rare)];
    }
}
