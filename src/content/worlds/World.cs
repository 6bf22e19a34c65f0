namespace GhoulDash.Content.Worlds;

/// <summary>The places that the track runs through, in the order in which the stages visit them.</summary>
internal enum World
{
    Town,
    Forest,
    Harbour,
}
