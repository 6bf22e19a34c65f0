/*
 * Turns the characters typed in a frame into a one-line value while the event system's selection
 * lies within this object. Each frame first brings the editing flag in line with the selection,
 * then applies the characters one by one. Ending the edit through either path raises the
 * submission event, whereas disabling the field drops the edit without raising it.
 */
using Tarvex.Host.Events;

namespace Tarvex.Host.UI;

/// <summary>One line of typed text. A press selects it; enter, or a press elsewhere, submits it. It clips its children.</summary>
public sealed class InputField : Behaviour
{
    private const string Caret = "|";

    private bool _editing;

    /// <summary>Where the text is shown, tags and all.</summary>
    public Text? Label { get; init; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; init; }

    public int MaxLength { get; init; } = 200;

    public EngineEvent<string> Submitted { get; } = new();

    public string Value
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    protected internal override void OnFrame()
    {
        SetEditing(EventSystem.Selected?.Transform.IsWithin(Transform) == true && CanvasGroup.Allows(Transform));
        foreach (char typed in Input.Text)
        {
            // Tested for each character, because a newline ends the edit midway and the rest of
            // the frame's characters must then be ignored.
            if (_editing)
            {
                Type(typed);
            }
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        if (_editing)
        {
            _editing = false;
            EventSystem.Selected = null;
        }
    }

    private void Type(char typed)
    {
        if (typed == '\n')
        {
            EventSystem.Selected = null;
            // Submits at once; the next frame finds the flag already false, so the value is not
            // submitted twice.
            SetEditing(false);
        }
        else if (typed == '\b' && Value.Length > 0)
        {
            Value = Value[..^1];
        }
        else if (!char.IsControl(typed) && Value.Length < MaxLength)
        {
            // The limit holds for typing only: a value set from code may be longer.
            Value += typed;
        }
    }

    private void SetEditing(bool editing)
    {
        if (editing == _editing)
        {
            return;
        }

        _editing = editing;
        Show();
        if (!editing)
        {
            Submitted.Invoke(Value);
        }
    }

    private void Show()
    {
        Label?.ReadsTags = false;
        Label?.Value = _editing ? Value + Caret : Value;
        Placeholder?.SetActive(!_editing && Value.Length == 0);
    }
}
