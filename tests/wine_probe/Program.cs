using System.Reflection.Emit;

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
    default:
        Console.Error.WriteLine("Usage: WineProbe free-method | hold FILE SECONDS");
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
