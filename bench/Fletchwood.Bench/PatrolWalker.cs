namespace Fletchwood.Bench;

/// <summary>A benchmark walker: wanders between random way-points round its patrol centre, the way an animal does.</summary>
internal sealed class PatrolWalker : Component
{
    public Vector3 Centre;
    public float Range = 10f;
    public int Legs;

    /// <summary>Stopwatch ticks spent choosing way-points and finding paths to them.</summary>
    public long PlanningTicks;
    private NavMeshAgent _agent = null!;

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>()!;
        _agent.StoppingDistance = 0.5f;
        NextLeg();
    }

    protected override void Update()
    {
        if (_agent.RemainingDistance < _agent.StoppingDistance)
        {
            NextLeg();
        }
    }

    private void NextLeg()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Legs++;
        var candidate = new Vector3(Centre.X + Random.Range(-Range, Range), Transform.Position.Y, Centre.Z + Random.Range(-Range, Range));
        if (NavMesh.SamplePosition(candidate, out NavMeshHit hit, Range))
        {
            _agent.SetDestination(hit.Position);
        }
        PlanningTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
    }
}
