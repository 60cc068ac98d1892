namespace Gobblemark.Engine;

/// <summary>Remembers where a member sits in its <see cref="ActiveSet{T}"/> so that leaving is O(1).</summary>
internal interface IActiveSetMember
{
    int ActiveSetIndex { get; set; }
}
