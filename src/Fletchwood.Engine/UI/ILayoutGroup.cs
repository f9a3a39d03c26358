namespace Fletchwood.Engine;

/// <summary>A component that places the children of its object; the canvas runs it during its layout, before the children.</summary>
public interface ILayoutGroup
{
    void SetLayout();
}
