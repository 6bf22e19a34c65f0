namespace Tarvex.Services.GameTools;

/// <summary>Slow motion that stays smooth: the physics step shrinks with the time scale.</summary>
public static class TimeManipulation
{
    public static void SetTimeScale(float scale)
    {
        GameTime.Scale = scale;
        GameTime.PhysicsStep = scale * GameTime.DefaultPhysicsStep;
    }
}
