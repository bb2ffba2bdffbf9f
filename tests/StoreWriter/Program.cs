using Quorvale.Platform;
using Quorvale.StoreWriter;

// Usage: Quorvale.StoreWriter STORE-PATH
// Continues from the stored step and writes steps in a tight loop until killed. Prints "ready" once the store is
// open, then each step's number after both of its writes have returned.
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
    Console.WriteLine(i);
}
