namespace GhoulDash.Content.Sound.Synth;

/// <summary>The space that the music is heard in: an echo that bounces from side to side, and a small hall.</summary>
internal sealed class Room(int echoFrames)
{
    /// <summary>Seconds after which a sound in the room has died below the smallest sample.</summary>
    public const float Memory = 4f;

    private const float EchoFeedback = 0.42f;
    private const float EchoBrightness = 0.35f;
    private const float HallFeedback = 0.78f;
    private const float HallBrightness = 0.55f;

    private readonly DelayLine _leftEcho = new(echoFrames, EchoBrightness);
    private readonly DelayLine _rightEcho = new(echoFrames, EchoBrightness);

    // Every length is a prime, so that no two paths keep meeting and ringing.
    private readonly DelayLine[] _diffusers = [new(149), new(379), new(557), new(827)];
    private readonly DelayLine[] _walls =
        [new(1559, HallBrightness), new(1907, HallBrightness), new(2311, HallBrightness), new(2767, HallBrightness)];

    /// <summary>Takes one frame of the two sends, and answers what the room adds on the left (X) and the right (Y).</summary>
    public Vector2 Next(Vector2 sends) => Echo(sends.X) + Hall(sends.Y);

    private Vector2 Echo(float input)
    {
        Vector2 heard = new(_leftEcho.Output, _rightEcho.Output);
        _leftEcho.Push(input + (heard.Y * EchoFeedback));
        _rightEcho.Push(heard.X * EchoFeedback);
        return heard;
    }

    /// <summary>Four delays that feed each other through a Hadamard matrix.</summary>
    private Vector2 Hall(float input)
    {
        foreach (DelayLine diffuser in _diffusers)
        {
            input = diffuser.Diffuse(input);
        }

        const float Gain = HallFeedback / 2f;
        (float a, float b, float c, float d) = (_walls[0].Output, _walls[1].Output, _walls[2].Output, _walls[3].Output);
        _walls[0].Push(input + ((a + b + c + d) * Gain));
        _walls[1].Push(input + ((a - b + c - d) * Gain));
        _walls[2].Push(input + ((a + b - c - d) * Gain));
        _walls[3].Push(input + ((a - b - c + d) * Gain));
        return new Vector2(a - d, b - c) / 2f;
    }
}
