using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarvex.Host.Files;

/// <summary>
/// The one way to read and write the files that the game keeps: saves, settings, logs, keys. A file to read must be a
/// regular file of at most <see cref="LargestSize"/>; anything else (a pipe, a device, a link to one, a file too large) is
/// refused at once, never waited on. A file is written whole under a temporary name and put in place in one step, and
/// nothing that stood in the way under either name is opened, followed or written through: a kept file is never a link,
/// so that a game run with more rights than its user writes nothing but its own files.
/// </summary>
public static partial class StoredFile
{
    /// <summary>Far above anything the game writes: the saves, with every bound of what they keep full, take a few MiB.</summary>
    public const long LargestSize = 64L * 1024 * 1024;

    private const string NotRegular = "is not a regular file";

    /// <summary>The whole content, or null when nothing is there.</summary>
    /// <exception cref="UnfitFileException">Something is there, but not a regular file of a sane size.</exception>
    /// <exception cref="IOException">The disk refused.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? Read(string path, long largest = LargestSize)
    {
        if (!Path.Exists(path) && !IsDanglingLink(path))
        {
            return null;
        }

        using FileStream stream = OpenRegular(path);
        long length = stream.Length;
        if (length > largest)
        {
            throw new UnfitFileException(path, $"is larger than {Describe(largest)}");
        }

        byte[] content = new byte[length];
        stream.ReadExactly(content);
        return IsAtEnd(stream) ? content : throw new UnfitFileException(path, NotRegular);
    }

    /// <summary>
    /// Whether something other than a regular file stands at the path: a link, even to a regular file, is unfit to be
    /// written in place, as a file that something else writes must be.
    /// </summary>
    public static bool IsUnfit(string path)
    {
        if (IsLink(path))
        {
            return true;
        }

        if (!Path.Exists(path))
        {
            return false;
        }

        try
        {
            using FileStream stream = OpenRegular(path);
            stream.Position = stream.Length;
            return !IsAtEnd(stream);
        }
        catch (UnfitFileException)
        {
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Puts <paramref name="content"/> in place of the file in one step, so that a kill leaves the old or the new.</summary>
    /// <exception cref="IOException">The disk refused.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";
        using (FileStream stream = CreateNew(temporary))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// A new, empty file in place of whatever had the name: an old file, a pipe, a link. Nothing is truncated through a link
    /// and no pipe is waited on.
    /// </summary>
    /// <exception cref="IOException">The disk refused, or a folder has the name.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static FileStream CreateNew(string path, FileOptions options = FileOptions.None)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0, options);
    }

    /// <summary>
    /// Moves whatever stands at the path (a file, a folder, a pipe, a link) to the first free name beside it, as it is:
    /// nothing is opened, followed or deleted.
    /// </summary>
    /// <returns>The name it now has.</returns>
    /// <exception cref="IOException">The disk refused.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string SetAside(string path)
    {
        string aside = FreeNameBeside(path);
        if (Directory.Exists(path) && !IsLink(path))
        {
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>
    /// Makes the folder that is to hold the file, setting aside what stands in the way: something other than a folder at
    /// the folder's name, or a folder at the file's.
    /// </summary>
    /// <returns>What was set aside, for the log; null when nothing was in the way.</returns>
    /// <exception cref="IOException">The disk refused.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string? MakeWayFor(string path)
    {
        string folder = Path.GetDirectoryName(path)!;
        string? obstacle = (Directory.Exists(folder) && !IsLink(folder)) || !(Path.Exists(folder) || IsLink(folder)) ? null : folder;
        string? aside = obstacle is null ? null : SetAside(obstacle);
        Directory.CreateDirectory(folder);
        if (Directory.Exists(path) && !IsLink(path))
        {
            (obstacle, aside) = (path, SetAside(path));
        }

        return obstacle is null ? null : $"{obstacle} was in the way, so it is set aside as {aside}.";
    }

    /// <summary>The first of <c>NAME.unreadable-1</c>, <c>-2</c>, … at which nothing stands.</summary>
    public static string FreeNameBeside(string path) => Enumerable.Range(1, int.MaxValue)
        .Select(number => string.Create(CultureInfo.InvariantCulture, $"{path}.unreadable-{number}"))
        .First(name => !Path.Exists(name) && !IsLink(name));

    /// <summary>"64 MiB".</summary>
    public static string Describe(long size) => size % (1024 * 1024) == 0 ? $"{size / (1024 * 1024)} MiB" : $"{size} bytes";

    private static bool IsDanglingLink(string path) => IsLink(path) && !Path.Exists(path);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <exception cref="UnfitFileException">A folder, a pipe, a terminal, a socket.</exception>
    private static FileStream OpenRegular(string path)
    {
        if (Directory.Exists(path))
        {
            throw new UnfitFileException(path, "is a folder");
        }

        FileStream stream = OpenToRead(path);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new UnfitFileException(path, NotRegular);
        }

        return stream;
    }

    /// <summary>A device gives more than its length says: /dev/zero says 0 and never ends.</summary>
    private static bool IsAtEnd(FileStream stream) => stream.Read(stackalloc byte[1]) == 0;

    /// <summary>Opens without waiting: a pipe with no writer, or a terminal, would block an ordinary open for ever.</summary>
    private static FileStream OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        }

        int flags = OperatingSystem.IsMacOS() ? MacNonBlocking | MacNoTerminal | MacCloseOnExec
            : LinuxNonBlocking | LinuxNoTerminal | LinuxCloseOnExec;
        int descriptor = OpenFile(path, flags);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string reason = Marshal.GetPInvokeErrorMessage(error);
            throw error switch
            {
                Unreadable or NotAllowed => new UnauthorizedAccessException($"{path}: {reason}"),
                Absent => new FileNotFoundException($"{path}: {reason}", path),
                _ => new IOException($"{path}: {reason}", error),
            };
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            return new FileStream(handle, FileAccess.Read, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private const int LinuxNonBlocking = 0x800;
    private const int LinuxNoTerminal = 0x100;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlocking = 0x4;
    private const int MacNoTerminal = 0x20000;
    private const int MacCloseOnExec = 0x1000000;
    private const int NotAllowed = 1;
    private const int Absent = 2;
    private const int Unreadable = 13;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);
}
