namespace Tarvex.Host;

/// <summary>Holds requests for destruction until the end of the frame, when nobody is in the middle of using the object.</summary>
internal static class Destruction
{
    private static readonly List<(HostObject Target, double Due)> Requests = [];

    public static void Request(HostObject target, float delay) => Requests.Add((target, GameTime.Scaled + delay));

    public static void Run()
    {
        // A destroy callback may add requests; they are served in this same pass.
        int waiting = 0;
        for (int i = 0; i < Requests.Count; i++)
        {
            if (GameTime.HasReached(GameTime.Scaled, Requests[i].Due))
            {
                Requests[i].Target.DestroyNow();
            }
            else
            {
                Requests[waiting++] = Requests[i];
            }
        }

        Requests.RemoveRange(waiting, Requests.Count - waiting);
    }
}
