namespace Tarvex.Services.CustomUserData;

/// <summary>A key of <see cref="DataSave"/> was read without a default and holds no value.</summary>
public sealed class UndefinedKeyException(string key)
    : Exception("YOU ARE TRYING TO ACCESS A KEY THAT DOESN'T EXIST THE SHAMEFUL KEY IS → " + key);
