/// <summary>Shows one of its children as the scenery, and moves on to the next every few stages.</summary>
public sealed class WorldManager : Behaviour
{
    public const int StagesPerWorld = 6;

    public void SetWorld(int stage)
    {
        int shown = stage / StagesPerWorld % Transform.ChildCount;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.SetActive(i == shown);
        }
    }
}
