namespace Vo;

/// <summary>How a video ended.</summary>
public enum ADResult
{
    NotReady = -1,
    Success = 0,
    Failed = 1,
}

/// <param name="param">The SDK's answer; null when the video was not ready.</param>
public delegate void ADCallback(ADResult result, ADParam? param);
