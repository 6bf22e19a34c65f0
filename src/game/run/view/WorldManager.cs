/// <summary>Shows one of its children as the scenery, and moves on to the next every few stages.</summary>
public sealed class WorldManager : Behaviour
{
    public const int StagesPerWorld = 6;

    public void SetWorld(int stage)
    {
        SceneObject shown = WorldOf(stage);
        foreach (Transform child in Transform.Children)
        {
            child.SceneObject.SetActive(child.SceneObject == shown);
        }
    }

    /// <summary>The child that a stage shows.</summary>
    public SceneObject WorldOf(int stage) => Transform.Children[stage / StagesPerWorld % Transform.ChildCount].SceneObject;
}
