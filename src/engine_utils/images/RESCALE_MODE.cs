namespace Tarvex.Tools.Extensions;

/// <summary>How an image that keeps its proportions meets a box of other proportions.</summary>
public enum RESCALE_MODE
{
    /// <summary>The image lies inside the box.</summary>
    FIT,

    /// <summary>The image covers the box.</summary>
    COVER,
}
