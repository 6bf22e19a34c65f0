using System.Diagnostics;
using System.Reflection.Emit;
using System.Runtime.InteropServices;

// What Wine does differently from Windows, each shown with the least code that shows it.
switch (args)
{
    case ["free-method"]:
        FreeMethod();
        Console.WriteLine("A dynamic method that calls out was freed.");
        return 0;
    case ["hold", var file, var seconds]:
        Hold(file, TimeSpan.FromSeconds(int.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture)));
        return 0;
    case ["from-console", var program, .. var arguments]:
        return FromConsole(program, arguments);
    default:
        Console.Error.WriteLine("Usage: WineProbe free-method | hold FILE SECONDS | from-console PROGRAM [ARGUMENT...]");
        return 2;
}

// Frees the code of a dynamic method whose body calls outside itself, here the cast helper. Reflection makes such methods
// for a member that is invoked a few times, so any program comes to free one sooner or later. Wine 8.0 ends the process
// with an internal error of the runtime's when it does, unless the runtime is told not to keep its code pages apart
// from their writable views (DOTNET_EnableWriteXorExecute=0). A method that calls nothing is freed without harm.
static void FreeMethod()
{
    // The method's resolver survives one collection to make sure that no thread still runs the code; the second frees it.
    for (int round = 0; round < 3; round++)
    {
        Cast();
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}

static void Cast()
{
    var method = new DynamicMethod("Cast", typeof(object), [typeof(object)]);
    ILGenerator code = method.GetILGenerator();
    code.Emit(OpCodes.Ldarg_0);
    code.Emit(OpCodes.Castclass, typeof(Uri));
    code.Emit(OpCodes.Ret);
    var link = new Uri("https://example.com");
    if (!ReferenceEquals(method.CreateDelegate<Func<object, object>>()(link), link))
    {
        throw new InvalidOperationException("The cast changed its object.");
    }
}

// Opens a file as another program may, for reading and without letting it be deleted or replaced, for a while.
static void Hold(string file, TimeSpan time)
{
    using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
    Console.WriteLine($"Holding {file}.");
    Thread.Sleep(time);
}

// Starts a program from a console of its own as Windows starts a windowed one there: the console is the parent's, and the
// program's standard streams reach nothing. Wine would hand them the console itself. Prints what the program wrote on
// the console, line by line, and returns its exit code.
static int FromConsole(string program, string[] arguments)
{
    // Bound to this probe's own output before the console takes its place.
    TextWriter output = Console.Out;
    output.NewLine = "\n";
    _ = Native.FreeConsole();
    if (!Native.AllocConsole())
    {
        throw new InvalidOperationException($"No console could be made: error {Marshal.GetLastPInvokeError()}.");
    }

    // Wide enough that no line of the program's is wrapped.
    const int Width = 1000, Rows = 200;
    nint screen = Native.CreateFile("CONOUT$", 0x80000000 | 0x40000000, 0x1 | 0x2, 0, 3, 0, 0);
    if (!Native.SetConsoleScreenBufferSize(screen, (Rows << 16) | Width))
    {
        throw new InvalidOperationException($"The console could not be widened: error {Marshal.GetLastPInvokeError()}.");
    }

    // A child that is given no streams of its own takes its parent's.
    foreach (int stream in (int[])[Native.StandardInput, Native.StandardOutput, Native.StandardError])
    {
        _ = Native.SetStdHandle(stream, 0);
    }

    using Process child = Process.Start(program, arguments);
    child.WaitForExit();

    char[] text = new char[Width * Rows];
    if (!Native.ReadConsoleOutputCharacter(screen, text, text.Length, 0, out int read))
    {
        throw new InvalidOperationException($"The console could not be read: error {Marshal.GetLastPInvokeError()}.");
    }

    IEnumerable<string> lines = text[..read].Chunk(Width).Select(row => new string(row).TrimEnd());
    output.WriteLine(string.Join('\n', lines).TrimEnd());

    return child.ExitCode;
}

internal static partial class Native
{
    public const int StandardInput = -10;
    public const int StandardOutput = -11;
    public const int StandardError = -12;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool AllocConsole();

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool FreeConsole();

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    public static partial nint CreateFile(
        string name, uint access, uint share, nint security, uint disposition, uint attributes, nint template);

    /// <param name="size">The width in the low half, and the number of rows in the high one.</param>
    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool SetConsoleScreenBufferSize(nint screen, int size);

    /// <param name="start">The first cell, its row in the high half and its column in the low one.</param>
    [LibraryImport("kernel32.dll", EntryPoint = "ReadConsoleOutputCharacterW", SetLastError = true,
        StringMarshalling = StringMarshalling.Utf16)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static partial bool ReadConsoleOutputCharacter(
        nint screen, [Out] char[] text, int length, int start, out int read);
}
