namespace Skyline.Engine;

/// <summary>Reusable scratch lists, so walking a tree while its callbacks change it (which may walk again) allocates nothing.</summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.Count > 0 ? free.Pop() : new List<T>();

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
