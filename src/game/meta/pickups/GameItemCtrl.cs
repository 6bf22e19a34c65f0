namespace GhoulDash;

/// <summary>A pickup spot: when it comes alive it places a power-up or energy, with even odds.</summary>
public sealed class GameItemCtrl : Behaviour
{
    private const float PowerUpOdds = 0.5f;

    internal Template itemTemplate = null!;
    internal Template energyTemplate = null!;

    protected override void OnEnable()
    {
        // A level is built from its number as the seed; the clock makes its pickups differ from one visit to the next.
        GlobalRandom.Reseed(unchecked((int)GameTime.Clock.GetLocalNow().Ticks));
        Template pickup = GlobalRandom.Value() <= PowerUpOdds ? itemTemplate : energyTemplate;
        pickup.Instantiate(SceneObject);
    }
}
