namespace Tarvex.Services.CustomUserData;

/// <summary>Sends the user's data to the back end when <see cref="DataSave"/> asks for it.</summary>
public interface IUserDataPusher
{
    /// <summary>Starts a push. Nobody waits for it, and its failure concerns no caller.</summary>
    /// <param name="values">The JSON text of each value, by key.</param>
    void Push(IReadOnlyDictionary<string, string?> values);
}
