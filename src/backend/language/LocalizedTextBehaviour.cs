using System.Globalization;
using Tarvex.Host.UI;

namespace Tarvex.Services.DevTools.Language;

/// <summary>Shows the translation of a key on the UI text, or else the text mesh, of its object.</summary>
public sealed class LocalizedTextBehaviour : Behaviour
{
    public string LocalizedKey = "";
    public TEXTCASE_TYPE CaseType;

    /// <summary>Whether the translation is a format whose "{0}" takes <see cref="EndedValue"/>.</summary>
    public bool UsesEndedValue;
    public string DefaultValue = "";
    public string TextMeshSortingLayer = "";

    private string? _endedValue;
    private bool isText = true;
    private Text? text;
    private TextMesh? textMesh;

    /// <summary><see cref="DefaultValue"/> until it is set, which may happen before the start.</summary>
    public string EndedValue
    {
        get => _endedValue ?? DefaultValue;
        set
        {
            _endedValue = value;
            UpdateText();
        }
    }

    public void SetValue(object? o) => EndedValue = Convert.ToString(o, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Without a translation table the text stays as the scene gave it.</summary>
    public void UpdateText()
    {
        if (!LocalizedTranslate.IsInitialized())
        {
            return;
        }

        string shown = InCase(WithValue(LocalizedTranslate.GetLocalized(LocalizedKey)));
        if (isText)
        {
            text?.Value = shown;
        }
        else
        {
            textMesh?.Value = shown;
        }
    }

    protected override void OnStart()
    {
        text = Get<Text>();
        isText = text is not null;
        if (!isText)
        {
            textMesh = Get<TextMesh>() ?? throw new InvalidOperationException("LocalizedText need a Text or TextMesh component !");
            if (TextMeshSortingLayer != "")
            {
                textMesh.SortingLayer = TextMeshSortingLayer;
            }
        }

        UpdateText();
    }

    private string WithValue(string translation) =>
        UsesEndedValue ? string.Format(CultureInfo.InvariantCulture, translation, EndedValue) : translation;

    private string InCase(string translation) => CaseType switch
    {
        TEXTCASE_TYPE.UPPER_CASE => translation.ToUpper(CultureInfo.CurrentCulture),
        TEXTCASE_TYPE.LOWER_CASE => translation.ToLower(CultureInfo.CurrentCulture),
        TEXTCASE_TYPE.ORIGINAL_CASE => translation,
        _ => translation,
    };
}
