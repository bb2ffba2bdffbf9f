using Quorvale.Platform;
using Quorvale.StoreWriter;

// Usage: Quorvale.StoreWriter STORE-PATH
// Continues from the stored step and runs steps in a tight loop until killed, one step a frame: both keys are
// written, then the frame ends and its changes go to the background writer. Prints "ready" once the store is
// open, and every few steps waits until the store is on disk and prints the step's number.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Quorvale.StoreWriter STORE-PATH");
    return 2;
}
var log = new GameLog { Echo = true };
var store = GameStateStore.Open(args[0], log);
Console.WriteLine("ready");
for (int i = store.ReadInt(WriterPattern.CountKey) + 1; ; i++)
{
    store.WriteInt(WriterPattern.CountKey, i);
    store.WriteString(WriterPattern.TextKey, WriterPattern.TextFor(i));
    store.EndFrame();
    if (i % WriterPattern.StepsPerFlush != 0) continue;
    store.Flush();
    Console.WriteLine(i);
}
