using System.Runtime.InteropServices;

namespace Hearthwick.Engine;

/// <summary>
/// The Unicode bidirectional algorithm of the system's ICU, which every Linux desktop has. It is found as the runtime finds
/// it: the common library by its major version, newest first, whose functions carry that version at the end of their
/// names; Windows and macOS ship one whose functions have plain names. <see cref="OnThisSystem"/> is null where there is none.
/// </summary>
sealed unsafe class Icu
{
    const int NewestMajor = 99, OldestMajor = 50;
    const byte ParagraphsLeftToRight = 0;
    const int AllLeftToRight = 0;

    public static Icu? OnThisSystem => Found.Library;

    readonly delegate* unmanaged<int, int, int*, IntPtr> open;
    readonly delegate* unmanaged<IntPtr, void> close;
    readonly delegate* unmanaged<IntPtr, char*, int, byte, byte*, int*, void> setParagraphs;
    readonly delegate* unmanaged<IntPtr, int> getDirection;
    readonly delegate* unmanaged<IntPtr, int*, byte*> getLevels;
    readonly delegate* unmanaged<byte*, int, int*, void> reorderVisual;

    Icu(IntPtr library, string suffix)
    {
        IntPtr Export(string name) => NativeLibrary.GetExport(library, name + suffix);
        // The paragraph objects come from the version that sizes itself, so that no text is too long for one.
        open = (delegate* unmanaged<int, int, int*, IntPtr>)Export("ubidi_openSized");
        close = (delegate* unmanaged<IntPtr, void>)Export("ubidi_close");
        setParagraphs = (delegate* unmanaged<IntPtr, char*, int, byte, byte*, int*, void>)Export("ubidi_setPara");
        getDirection = (delegate* unmanaged<IntPtr, int>)Export("ubidi_getDirection");
        getLevels = (delegate* unmanaged<IntPtr, int*, byte*>)Export("ubidi_getLevels");
        reorderVisual = (delegate* unmanaged<byte*, int, int*, void>)Export("ubidi_reorderVisual");
    }

    /// <summary>An object that holds one text's levels between calls; null when ICU has no memory for one.</summary>
    public IntPtr? Open()
    {
        var error = 0;
        var bidi = open(0, 0, &error);
        return error > 0 || bidi == IntPtr.Zero ? null : bidi;
    }

    public void Close(IntPtr bidi) => close(bidi);

    /// <summary>
    /// The embedding level of each UTF-16 unit of paragraphs written left to right, as the player's language is; false when
    /// every level is 0, so that nothing need be reordered, or when ICU could not tell.
    /// </summary>
    public bool Levels(IntPtr bidi, ReadOnlySpan<char> text, Span<byte> levels)
    {
        var error = 0;
        fixed (char* characters = text)
        {
            // ICU keeps a pointer to the text, which is read only within this block.
            setParagraphs(bidi, characters, text.Length, ParagraphsLeftToRight, null, &error);
            if (error > 0 || getDirection(bidi) == AllLeftToRight) return false;
            var resolved = getLevels(bidi, &error);
            if (error > 0 || resolved == null) return false;
            new ReadOnlySpan<byte>(resolved, text.Length).CopyTo(levels);
            return true;
        }
    }

    /// <summary>Which of a line's characters, given their levels, shows at each place from the left.</summary>
    public void Reorder(ReadOnlySpan<byte> levels, Span<int> logicalAt)
    {
        fixed (byte* line = levels)
        fixed (int* map = logicalAt)
            reorderVisual(line, levels.Length, map);
    }

    static Icu? Load()
    {
        for (var major = NewestMajor; major >= OldestMajor; major--)
        {
            if (!NativeLibrary.TryLoad($"libicuuc.so.{major}", out var library)) continue;
            return Bind(library, $"_{major}") ?? Bind(library, "");
        }
        foreach (var name in (string[])["icuuc.dll", "icu.dll", "libicucore.dylib"])
            if (NativeLibrary.TryLoad(name, out var library) && Bind(library, "") is { } icu) return icu;
        return null;
    }

    static Icu? Bind(IntPtr library, string suffix)
    {
        try
        {
            return new Icu(library, suffix);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Loaded the first time a text needs it, and once for the process.
    static class Found
    {
        public static readonly Icu? Library = Load();
    }
}
