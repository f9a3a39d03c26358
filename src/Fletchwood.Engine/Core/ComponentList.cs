namespace Fletchwood.Engine;

/// <summary>
/// The components that take part in one per-frame phase, in the order they became live. Removal only clears
/// a slot, so a phase may add or remove components while it runs; the list closes its gaps between runs.
/// </summary>
internal sealed class ComponentList
{
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;
    private int _iterating;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count - _holes;

    public void Add(Component component)
    {
        if (_getSlot(component) >= 0)
        {
            return;
        }
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _setSlot(component, _count);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        int slot = _getSlot(component);
        if (slot < 0)
        {
            return;
        }
        _items[slot] = null;
        _setSlot(component, -1);
        _holes++;
    }

    /// <summary>Runs <paramref name="call"/> on every component present when the run began and still present.</summary>
    public void ForEach(Action<Component> call)
    {
        Compact();
        int end = _count;
        _iterating++;
        try
        {
            for (int i = 0; i < end; i++)
            {
                Component? component = _items[i];
                if (component is not null)
                {
                    call(component);
                }
            }
        }
        finally
        {
            _iterating--;
        }
    }

    private void Compact()
    {
        if (_holes == 0 || _iterating > 0)
        {
            return;
        }
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            Component? component = _items[read];
            if (component is null)
            {
                continue;
            }
            _items[write] = component;
            _setSlot(component, write);
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
