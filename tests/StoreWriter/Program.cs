// Child process of the store kill test: opens the settings store in the folder given as the only argument and
// writes an increasing counter (with two keys derived from it) and flushes, as fast as it can, until it is killed
// or its standard input closes. Prints "ready" once the first write has reached the disk.
using Engine.Diagnostics;
using Engine.Storage;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet StoreWriter.dll <folder>");
    return 2;
}

var log = new Log();
log.AttachConsole(LogLevel.Warning);
var store = new FileKeyValueStore(Path.Combine(args[0], "settings.json"), log);

using var inputClosed = new CancellationTokenSource();
var watcher = new Thread(() =>
{
    while (Console.In.ReadLine() != null)
    {
    }

    inputClosed.Cancel();
})
{
    IsBackground = true,
};
watcher.Start();

var counter = store.GetInt("counter");
var ready = false;
while (!inputClosed.IsCancellationRequested)
{
    counter++;
    store.SetInt("counter", counter);
    store.SetFloat("half", counter / 2f);
    store.SetString("text", $"value {counter}");
    store.Flush();
    if (store.IsDirty)
    {
        // The write failed; the logged error is already on the console.
        return 1;
    }

    if (!ready)
    {
        ready = true;
        Console.WriteLine("ready");
        Console.Out.Flush();
    }
}

return 0;
