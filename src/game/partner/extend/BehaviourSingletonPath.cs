namespace Vo.Extend;

/// <summary>Notes where in the hierarchy a manager's object belongs.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BehaviourSingletonPath(string pathInHierarchy) : Attribute
{
    public string PathInHierarchy { get; } = pathInHierarchy;
}
