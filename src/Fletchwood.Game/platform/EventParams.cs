namespace Fletchwood.Game;

/// <summary>The parameters of an analytics event, sent to the host as compact JSON.</summary>
[Serializable]
public sealed class EventParams
{
    public string page_location = "";
    public string type = "";
}
