/*
 * Connects raylib's audio thread to the voice slots. When TakeSlot loads stream n, it installs
 * Feeds[n] as the callback and stores the stream's VoiceSlot in slots[n]; raylib then calls that
 * function whenever the stream wants samples. The function adds only its own number and passes the
 * request to Feed, which has the slot fill the buffer or writes silence. The table's order, the
 * numbers in the entry points and the slot indexes must therefore agree, and the table needs at
 * least MaxVoices entries.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvale.Desktop;

internal sealed unsafe partial class RaylibAudioDevice
{
    // raylib's stream callback carries no context, so each stream of the table gets its own entry point.
    static readonly delegate* unmanaged[Cdecl]<void*, uint, void>[] Feeds =
    {
        &Feed0, &Feed1, &Feed2, &Feed3, &Feed4, &Feed5, &Feed6, &Feed7,
        &Feed8, &Feed9, &Feed10, &Feed11, &Feed12, &Feed13, &Feed14, &Feed15,
        &Feed16, &Feed17, &Feed18, &Feed19, &Feed20, &Feed21, &Feed22, &Feed23,
        &Feed24, &Feed25, &Feed26, &Feed27, &Feed28, &Feed29, &Feed30, &Feed31,
        &Feed32, &Feed33, &Feed34, &Feed35, &Feed36, &Feed37, &Feed38, &Feed39,
        &Feed40, &Feed41, &Feed42, &Feed43, &Feed44, &Feed45, &Feed46, &Feed47,
        &Feed48, &Feed49, &Feed50, &Feed51, &Feed52, &Feed53, &Feed54, &Feed55,
        &Feed56, &Feed57, &Feed58, &Feed59, &Feed60, &Feed61, &Feed62, &Feed63,
    };

    /// <summary>Fills stream <paramref name="index"/>'s request on the audio thread.</summary>
    static void Feed(int index, void* output, uint frames)
    {
        // Catching here covers all the entry points, so none of them needs a handler. Both silent
        // paths clear frames * 2 floats because the streams are declared as 32-bit stereo: a
        // request of 512 frames is 1024 floats. Clearing the whole buffer in the catch also wipes
        // samples Fill may have written before it threw.
        try
        {
            // Read once into a local and without tableGate: Dispose can set the entry to null
            // between a test and a second read, and waiting for the gate would hold up the audio
            // thread while the game's thread loads or unloads streams. The entry is also null for
            // a moment in TakeSlot, after the callback is installed and before the slot is stored.
            var slot = slots[index];
            // Fill takes the slot's own gate and writes the full request, samples first and
            // silence for the rest, so nothing needs clearing after it. A free slot is still in
            // the table and answers here with silence.
            if (slot != null) slot.Fill((float*)output, (int)frames);
            else new Span<float>(output, (int)frames * 2).Clear();
        }
        catch (Exception)
        {
            // An exception must not leave the audio thread: it would end the process. Silence instead.
            new Span<float>(output, (int)frames * 2).Clear();
        }
    }

    /// <summary>
    /// Native code calls such a method directly, through the address held in Feeds; C# code cannot
    /// call it, so the shared work sits in Feed. Its Cdecl convention and its parameters must match
    /// the pointer type of the table.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed0(void* o, uint n) => Feed(0, o, n);
    /// <summary>
    /// The constant is all that tells one stream from another. If two entry points passed the same
    /// number, two streams would draw on one slot, moving its cursor on twice as fast, while the
    /// other slot's voice would never advance.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed1(void* o, uint n) => Feed(1, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed2(void* o, uint n) => Feed(2, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed3(void* o, uint n) => Feed(3, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed4(void* o, uint n) => Feed(4, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed5(void* o, uint n) => Feed(5, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed6(void* o, uint n) => Feed(6, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed7(void* o, uint n) => Feed(7, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed8(void* o, uint n) => Feed(8, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed9(void* o, uint n) => Feed(9, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed10(void* o, uint n) => Feed(10, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed11(void* o, uint n) => Feed(11, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed12(void* o, uint n) => Feed(12, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed13(void* o, uint n) => Feed(13, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed14(void* o, uint n) => Feed(14, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed15(void* o, uint n) => Feed(15, o, n);
    /// <summary>
    /// Numbers this high come into use only as voices overlap: TakeSlot first reuses slots from the
    /// free queue and loads another stream only when that is empty. The seventeenth stream is
    /// loaded when streams is 16, so it gets Feeds[16] and slots[16].
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed16(void* o, uint n) => Feed(16, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed17(void* o, uint n) => Feed(17, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed18(void* o, uint n) => Feed(18, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed19(void* o, uint n) => Feed(19, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed20(void* o, uint n) => Feed(20, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed21(void* o, uint n) => Feed(21, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed22(void* o, uint n) => Feed(22, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed23(void* o, uint n) => Feed(23, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed24(void* o, uint n) => Feed(24, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed25(void* o, uint n) => Feed(25, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed26(void* o, uint n) => Feed(26, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed27(void* o, uint n) => Feed(27, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed28(void* o, uint n) => Feed(28, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed29(void* o, uint n) => Feed(29, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed30(void* o, uint n) => Feed(30, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed31(void* o, uint n) => Feed(31, o, n);
    /// <summary>
    /// An entry point outlives the stream it was given to. When the last device closes, Dispose
    /// empties slots and sets streams to 0, and the next device's streams take the functions again
    /// from Feed0 on; no state is kept here that would need resetting.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed32(void* o, uint n) => Feed(32, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed33(void* o, uint n) => Feed(33, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed34(void* o, uint n) => Feed(34, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed35(void* o, uint n) => Feed(35, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed36(void* o, uint n) => Feed(36, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed37(void* o, uint n) => Feed(37, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed38(void* o, uint n) => Feed(38, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed39(void* o, uint n) => Feed(39, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed40(void* o, uint n) => Feed(40, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed41(void* o, uint n) => Feed(41, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed42(void* o, uint n) => Feed(42, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed43(void* o, uint n) => Feed(43, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed44(void* o, uint n) => Feed(44, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed45(void* o, uint n) => Feed(45, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed46(void* o, uint n) => Feed(46, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed47(void* o, uint n) => Feed(47, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed48(void* o, uint n) => Feed(48, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed49(void* o, uint n) => Feed(49, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed50(void* o, uint n) => Feed(50, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed51(void* o, uint n) => Feed(51, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed52(void* o, uint n) => Feed(52, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed53(void* o, uint n) => Feed(53, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed54(void* o, uint n) => Feed(54, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed55(void* o, uint n) => Feed(55, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed56(void* o, uint n) => Feed(56, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed57(void* o, uint n) => Feed(57, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed58(void* o, uint n) => Feed(58, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed59(void* o, uint n) => Feed(59, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed60(void* o, uint n) => Feed(60, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed61(void* o, uint n) => Feed(61, o, n);
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed62(void* o, uint n) => Feed(62, o, n);
    /// <summary>
    /// The last index, MaxVoices - 1. Raising MaxVoices calls for as many more entry points and
    /// table entries, since TakeSlot would otherwise read past the end of Feeds when it loads the
    /// 65th stream.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])] static void Feed63(void* o, uint n) => Feed(63, o, n);
}
