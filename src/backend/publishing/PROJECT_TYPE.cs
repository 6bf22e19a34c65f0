namespace Services.Nimbrel.BuildTeam.Model;

/// <summary>What an application is built with.</summary>
public enum PROJECT_TYPE
{
    ENGINE = 0,
    CONSTRUCT = 1,
}
