using Tarvex.Host.Tweening;

namespace GhoulDash.Content.Tree;

/// <summary>
/// Makes each model below it that the tree's controller switches on while the tree is seen spring out of the ground. What
/// the tree has when it appears stands there already grown.
/// </summary>
internal sealed class Sprout : StoredValueView<int>
{
    private const float Seconds = 0.5f;

    /// <summary>One bit for each model that is switched on, by its place among the children.</summary>
    protected override int Stored => Models(model => model.SceneObject.IsSwitchedOn);

    /// <summary>The models that are on and have finished growing.</summary>
    protected override int Shown => Models(model => model.SceneObject.IsSwitchedOn && model.LocalScale == Vector3.One);

    protected override void Show(int value)
    {
        foreach (Transform model in Transform.Children)
        {
            Tween.StopAll(model);
            model.LocalScale = Vector3.One;
        }
    }

    protected override void Play(int from, int to)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if ((to & ~from & (1 << i)) != 0)
            {
                Transform model = Transform.Children[i];
                model.LocalScale = new Vector3(0.3f);
                model.TweenScale(Vector3.One, Seconds).Eased(Ease.BackOut).InRealTime();
            }
        }
    }

    private int Models(Func<Transform, bool> pick)
    {
        int models = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            models |= pick(Transform.Children[i]) ? 1 << i : 0;
        }

        return models;
    }
}
