namespace Kavrin.Engine.Scenes;

/// <summary>
/// A set in order of joining that may change while it is walked: a member that leaves is not met any more, and one
/// that joins waits for the next walk. Neither allocates.
/// </summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _places.Count;

    public void Add(T member)
    {
        if (_members.Count > 2 * Count)
            CloseGaps();
        if (_places.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (_places.Remove(member, out var place))
            _members[place] = null;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this, _members.Count);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _members.Count == Count)
            return;
        _members.RemoveAll(static member => member is null);
        for (var i = 0; i < _members.Count; i++)
            _places[_members[i]!] = i;
    }

    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        private int _place = -1;

        public readonly T Current => roster._members[_place]!;

        public bool MoveNext()
        {
            while (++_place < end)
            {
                if (roster._members[_place] is not null)
                    return true;
            }
            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
