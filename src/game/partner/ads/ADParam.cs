using System.Globalization;

namespace Vo;

/// <summary>The SDK's answer to a video. A field that it left out reads as the empty text.</summary>
public sealed class ADParam(IReadOnlyDictionary<string, string> mDict)
{
    private const string PositionName = "positionName";
    private const string Result = "result";
    private const string Ecpm = "ecpm";
    private const string Sid = "sid";
    private const string AgentName = "agentName";
    private const string OpenType = "openType";

    private static readonly string[] FieldOrder = [PositionName, Result, Ecpm, Sid, AgentName, OpenType];

    /// <summary>Reads the '#'-separated fields of an answer; extra ones are ignored.</summary>
    public static ADParam Parse(string answer) => new(FieldOrder.Zip(answer.Split('#')).ToDictionary());

    public string GetValue(string key) => mDict.GetValueOrDefault(key, "");

    public string GetPositionName() => GetValue(PositionName);

    /// <summary>Anything but "true" is a failure.</summary>
    public ADResult GetResult() =>
        bool.TryParse(GetValue(Result), out bool watched) && watched ? ADResult.Success : ADResult.Failed;

    /// <summary>0 for anything but a whole number.</summary>
    public int GetEcpm() => int.TryParse(GetValue(Ecpm), CultureInfo.CurrentCulture, out int ecpm) ? ecpm : 0;

    public string GetSid() => GetValue(Sid);

    public string GetAgentName() => GetValue(AgentName);

    public string GetOpenType() => GetValue(OpenType);

    public override string ToString() => $"{{{string.Join(", ", mDict.Select(pair => $"{pair.Key}: {pair.Value}"))}}}";
}
