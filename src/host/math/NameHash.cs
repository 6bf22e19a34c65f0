using System.IO.Hashing;
using System.Text;

namespace Tarvex.Host;

/// <summary>The ids of animator parameters, animator states and flow parameters.</summary>
public static class NameHash
{
    /// <summary>The CRC-32 of the name's UTF-8 bytes.</summary>
    public static int Of(string name) => unchecked((int)Crc32.HashToUInt32(Encoding.UTF8.GetBytes(name)));
}
