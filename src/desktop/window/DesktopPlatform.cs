/*
 * Carries out the engine's requests to the desktop through SDL, all tied to one game window. Most
 * calls finish at once, but picking a file spans a native callback: PickFile pins down a
 * FileRequest with a handle, OnFilePicked recovers it and posts the result to Worker, and Finish
 * frees the native memory and calls one of the two actions.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Halvenor.Desktop;

/// <summary>The desktop's clipboard, input method, file dialog and browser.</summary>
sealed unsafe class DesktopPlatform(GameWindow window) : IPlatform
{
    public string ClipboardText
    {
        // SDL's null becomes an empty string, so callers never see null.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist, instead of an empty string.
    /// </summary>
    public string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public void SetTextInput(Rect? caretOnScreen)
    {
        if (caretOnScreen is not { } caret)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        // The caret comes in pixels with y upwards, while SDL wants window units with y downwards.
        // At density 2 and a screen height of 1440, a caret whose top is at 400 gets y = (1440 -
        // 400) / 2 = 520.
        var density = SDL_GetWindowPixelDensity(window.Handle);
        var area = new SDL_Rect
        {
            x = (int)(caret.X / density),
            y = (int)((Screen.Height - caret.Max.Y) / density),
            w = 1,
            h = (int)(caret.Height / density),
        };
        // Set on every call so the input method's popup follows the caret; input itself is started
        // just when it is not already active.
        SDL_SetTextInputArea(window.Handle, &area, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }

    public void PickFile(string title, IReadOnlyList<string> extensions, Action<string?> picked, Action unavailable)
    {
        var request = new FileRequest(title, extensions, picked, unavailable);
        // SDL keeps a bare pointer that the garbage collector cannot see, so the handle keeps the
        // request alive until the callback frees it.
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(request));
        SDL_ShowOpenFileDialog(&OnFilePicked, handle, window.Handle, request.Filter, 1, PicturesFolder, false);
    }

    public void OpenAddress(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Dialogs.Share(address.AbsoluteUri);
    }

    // SDL may call this on any thread. No list at all means that there was no dialog to show.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnFilePicked(nint userData, byte** paths, int filter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var request = (FileRequest)handle.Target!;
        handle.Free();
        // SDL keeps its error text per thread, so it must be read here and not in the posted
        // action.
        var failure = paths is null ? SDL_GetError() : null;
        // The list belongs to SDL and lasts only for this call, so the path is copied now. A
        // cancelled dialog gives a list whose first entry is null, which becomes a null path.
        var path = paths is null ? null : Marshal.PtrToStringUTF8((nint)paths[0]);
        Worker.Post(() => request.Finish(path, failure));
    }

    /// <summary>Holds the filter in native memory, where SDL reads it for as long as the dialog is open.</summary>
    sealed class FileRequest
    {
        readonly Action<string?> picked;
        readonly Action unavailable;

        public FileRequest(string title, IReadOnlyList<string> extensions, Action<string?> picked, Action unavailable)
        {
            (this.picked, this.unavailable) = (picked, unavailable);
            Filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(title);
            Filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(string.Join(';', extensions));
        }

        /// <summary>
        /// Initialisers run before the constructor's body, so the memory exists by the time the
        /// name and pattern are written. Extensions "png" and "jpg" become the pattern "png;jpg".
        /// </summary>
        public SDL_DialogFileFilter* Filter { get; } =
            (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));

        public void Finish(string? path, string? failure)
        {
            // The strings go before the block that holds their pointers. This must run once per
            // request, after SDL has finished with the filter.
            Marshal.FreeCoTaskMem((nint)Filter->name);
            Marshal.FreeCoTaskMem((nint)Filter->pattern);
            NativeMemory.Free(Filter);
            if (failure is null)
                picked(string.IsNullOrEmpty(path) ? null : path);
            else
            {
                Logbook.Info($"There is no file dialog: {failure}");
                unavailable();
            }
        }
    }
}
