/*
 * Shows SDL's native open and save dialogs without waiting for the user's choice. Each request is
 * packed into a PendingDialog, whose handle travels through SDL as user data and comes back to
 * OnAnswer. That callback unpacks it, releases its native memory and calls one of the request's
 * two delegates. The native strings and filter array must outlive the Show call, so they are freed
 * only when the answer arrives.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Vornhalix.Engine.Platform;
using static SDL.SDL3;

namespace Vornhalix.App.Devices;

/// <summary>The desktop's open and save dialogs; SDL answers on a thread of its own, and the engine brings the answer to the main thread.</summary>
internal sealed unsafe class SdlFileDialogs(Func<nint> window) : IFileDialogs
{
    public void ShowOpen(FileDialogRequest request, Action<string?> answer, Action<string> failed)
    {
        var pending = PendingDialog.Start(request, answer, failed);
        SDL_ShowOpenFileDialog(
            &OnAnswer,
            pending.Handle,
            (SDL_Window*)window(),
            pending.Filters,
            pending.FilterCount,
            pending.DefaultLocation,
            false
        );
    }

    public void ShowSave(FileDialogRequest request, Action<string?> answer, Action<string> failed)
    {
        var pending = PendingDialog.Start(request, answer, failed);
        SDL_ShowSaveFileDialog(
            &OnAnswer,
            pending.Handle,
            (SDL_Window*)window(),
            pending.Filters,
            pending.FilterCount,
            pending.DefaultLocation
        );
    }

    // Called once per dialog, on whichever thread SDL chooses: a path, an empty list on cancel, or null on failure.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAnswer(nint userdata, byte** files, int filter)
    {
        // Finishing first releases the native memory before either delegate runs, so one that
        // throws cannot leak it.
        var pending = PendingDialog.Finish(userdata);
        string? path = null;
        // Only the first entry is read; the open dialog passes false for choosing several files. A
        // cancelled dialog leaves path null, which the Answer delegate receives as null.
        if (files != null && files[0] != null)
            path = Marshal.PtrToStringUTF8((nint)files[0]);
        try
        {
            if (files == null)
                pending.Failed(SDL_GetError() ?? "");
            else
                pending.Answer(string.IsNullOrEmpty(path) ? null : path);
        }
        catch (Exception e)
        {
            // An exception must not cross back into SDL's thread; the engine's log has it.
            Engine.Log.Exception(e);
        }
    }

    /// <summary>The native strings SDL reads until the dialog answers, and the answer to call then.</summary>
    private sealed class PendingDialog
    {
        /// <summary>
        /// Holds every block that Native allocates, so that Finish can free them without knowing
        /// which field uses which.
        /// </summary>
        private readonly List<nint> _strings = [];
        private GCHandle _self;

        private PendingDialog(Action<string?> answer, Action<string> failed)
        {
            Answer = answer;
            Failed = failed;
        }

        public Action<string?> Answer { get; }

        public Action<string> Failed { get; }

        public nint Handle => GCHandle.ToIntPtr(_self);

        public SDL_DialogFileFilter* Filters { get; private set; }

        public int FilterCount { get; private set; }

        public byte* DefaultLocation { get; private set; }

        public static PendingDialog Start(FileDialogRequest request, Action<string?> answer, Action<string> failed)
        {
            var pending = new PendingDialog(answer, failed);
            // While the dialog is open SDL holds only a number, so this normal handle is what
            // keeps the object from being collected.
            pending._self = GCHandle.Alloc(pending);
            pending.FilterCount = request.Filters.Count;
            // At least one element is allocated even without filters, while FilterCount stays 0,
            // so SDL reads none of it.
            pending.Filters = (SDL_DialogFileFilter*)
                NativeMemory.AllocZeroed(
                    (nuint)Math.Max(1, request.Filters.Count),
                    (nuint)sizeof(SDL_DialogFileFilter)
                );
            for (var i = 0; i < request.Filters.Count; i++)
            {
                var filter = request.Filters[i];
                pending.Filters[i].name = pending.Native(filter.Description);
                // SDL wants extensions without dots, separated by semicolons; "*" means any file.
                var pattern =
                    filter.Extensions.Count == 0
                        ? "*"
                        : string.Join(';', filter.Extensions.Select(e => e.TrimStart('.')));
                // Extensions ".png" and ".jpg" arrive here as "png;jpg".
                pending.Filters[i].pattern = pending.Native(pattern);
            }
            // Without a default name the pointer stays null, so SDL is given no starting location.
            if (!string.IsNullOrEmpty(request.DefaultName))
                pending.DefaultLocation = pending.Native(request.DefaultName);
            return pending;
        }

        /// <summary>
        /// Must run exactly once per handle, since it frees the handle and the memory. Afterwards
        /// Filters and DefaultLocation point to freed memory; only the two delegates may still be
        /// used.
        /// </summary>
        public static PendingDialog Finish(nint handle)
        {
            var gc = GCHandle.FromIntPtr(handle);
            var pending = (PendingDialog)gc.Target!;
            gc.Free();
            foreach (var text in pending._strings)
                NativeMemory.Free((void*)text);
            NativeMemory.Free(pending.Filters);
            return pending;
        }

        private byte* Native(string text)
        {
            var bytes = Encoding.UTF8.GetByteCount(text);
            // The extra byte holds the terminating zero that C strings need: "é" takes two bytes
            // in UTF-8, so three are allocated.
            var memory = (byte*)NativeMemory.Alloc((nuint)bytes + 1);
            Encoding.UTF8.GetBytes(text, new Span<byte>(memory, bytes));
            memory[bytes] = 0;
            _strings.Add((nint)memory);
            return memory;
        }
    }
}
