using System.Runtime.InteropServices;

namespace Lanfan.LocalServer;

/// <summary>
/// The Unicode rules for names that others read, as the system's ICU library carries them: which characters a name may
/// hold and which scripts it may mix, and the skeleton that two names which read alike have in common. The runtime
/// itself runs without ICU, so the library is opened here, the first time a name is checked, and kept for the life of
/// the process. Its checks may run on several threads at once.
/// </summary>
internal sealed class NameRules
{
    // uspoof.h: the checks, and the level at which Latin mixes only with Chinese, Japanese or Korean.
    private const int RestrictionLevelCheck = 16;
    private const int InvisibleCheck = 32;
    private const int CharacterLimitCheck = 64;
    private const int MixedNumbersCheck = 128;
    private const int HiddenOverlayCheck = 256;
    private const int HighlyRestrictive = 0x30000000;
    private const int BufferOverflow = 15;

    private static readonly Lazy<NameRules> Opened = new(Open);

    private readonly IntPtr checker;
    private readonly IntPtr folding;
    private readonly Functions icu;

    private NameRules(Functions icu, string version)
    {
        this.icu = icu;
        Version = version;

        var status = 0;
        checker = icu.Open(ref status);
        Ensure(status, "uspoof_open");
        var allowed = icu.RecommendedSet(ref status);
        Ensure(status, "uspoof_getRecommendedSet");
        icu.SetAllowedChars(checker, allowed, ref status);
        Ensure(status, "uspoof_setAllowedChars");
        icu.SetChecks(
            checker,
            RestrictionLevelCheck | InvisibleCheck | CharacterLimitCheck | MixedNumbersCheck | HiddenOverlayCheck,
            ref status);
        Ensure(status, "uspoof_setChecks");
        icu.SetRestrictionLevel(checker, HighlyRestrictive);
        folding = icu.CaseFoldInstance(ref status);
        Ensure(status, "unorm2_getNFKCCasefoldInstance");
    }

    private static readonly Lazy<NameRules?> Found = new(() =>
    {
        try
        {
            return Opened.Value;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    });

    /// <summary>The rules of this process, opened on first use.</summary>
    /// <exception cref="InvalidOperationException">The ICU library is not installed.</exception>
    public static NameRules Shared => Opened.Value;

    /// <summary>The rules of this process, or null where the ICU library is not installed.</summary>
    public static NameRules? Installed => Found.Value;

    /// <summary>The library's version and that of its character data, which the skeletons of stored names go by.</summary>
    public string Version { get; }

    /// <summary>
    /// Whether every character has the identifier status Allowed, the scripts are one or one of the mixes of the highly
    /// restrictive level (Latin with Chinese and Kana, with Chinese and Bopomofo, with Chinese and Hangul), the digits are
    /// of one system, and nothing is hidden or drawn over.
    /// </summary>
    public bool Allows(string name)
    {
        var status = 0;
        var failed = icu.Check(checker, name, name.Length, IntPtr.Zero, ref status);
        Ensure(status, "uspoof_check2");
        return failed == 0;
    }

    /// <summary>
    /// What a name has in common with those that read as it does, case aside: its confusable skeleton with the case
    /// folded (and compatibility forms made plain) and the skeleton taken again, since a look-alike may be a capital
    /// (0 is O); and the same from the name folded first, since a capital may look like another letter than its small
    /// letter does (I is l, i is not). Two names read alike if they share a key.
    /// </summary>
    public IReadOnlyList<string> KeysOf(string name)
    {
        var typed = SkeletonOf(Fold(SkeletonOf(name)));
        var folded = SkeletonOf(Fold(SkeletonOf(Fold(name))));
        return typed == folded ? [typed] : [typed, folded];
    }

    private string SkeletonOf(string text) =>
        Fill((char[] buffer, ref int status) => icu.Skeleton(checker, 0, text, text.Length, buffer, buffer.Length, ref status), "uspoof_getSkeleton");

    private string Fold(string text) =>
        Fill((char[] buffer, ref int status) => icu.Normalize(folding, text, text.Length, buffer, buffer.Length, ref status), "unorm2_normalize");

    /// <summary>Runs a call that writes into a buffer, again with a larger one if it says that it needs one.</summary>
    private static string Fill(Writer write, string function)
    {
        var buffer = new char[64];
        var status = 0;
        var length = write(buffer, ref status);
        if (status == BufferOverflow)
        {
            buffer = new char[length];
            status = 0;
            length = write(buffer, ref status);
        }

        Ensure(status, function);
        return new string(buffer, 0, length);
    }

    /// <summary>ICU's errors are positive; below zero are warnings.</summary>
    private static void Ensure(int status, string function)
    {
        if (status > 0)
            throw new InvalidOperationException($"ICU's {function} failed with error {status}.");
    }

    private static NameRules Open()
    {
        foreach (var (common, i18n, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(common, typeof(NameRules).Assembly, null, out var commonHandle))
                continue;
            if (!NativeLibrary.TryLoad(i18n, typeof(NameRules).Assembly, null, out var i18nHandle))
            {
                NativeLibrary.Free(commonHandle);
                continue;
            }

            if (Functions.Bind(commonHandle, i18nHandle, suffix) is { } functions)
                return new NameRules(functions, functions.Describe());

            NativeLibrary.Free(i18nHandle);
            NativeLibrary.Free(commonHandle);
        }

        throw new InvalidOperationException(
            "Names cannot be checked: the ICU library is not installed (on Debian, the package libicu of this release).");
    }

    /// <summary>
    /// The libraries to try and the suffix of their functions' names. Linux installs them under their major version,
    /// which the functions' names carry too; Windows and macOS have one of their own without a suffix.
    /// </summary>
    private static IEnumerable<(string Common, string I18n, string Suffix)> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return ("icu.dll", "icu.dll", "");
            yield break;
        }

        if (OperatingSystem.IsMacOS())
        {
            yield return ("libicucore.dylib", "libicucore.dylib", "");
            yield break;
        }

        for (var major = 90; major >= 60; major--)
            yield return ($"libicuuc.so.{major}", $"libicui18n.so.{major}", $"_{major}");
    }

    private delegate int Writer(char[] buffer, ref int status);

    /// <summary>The functions of the library that the rules call.</summary>
    private sealed class Functions
    {
        public required OpenFunction Open { get; init; }

        public required SetChecksFunction SetChecks { get; init; }

        public required SetRestrictionLevelFunction SetRestrictionLevel { get; init; }

        public required SetFunction RecommendedSet { get; init; }

        public required SetAllowedCharsFunction SetAllowedChars { get; init; }

        public required CheckFunction Check { get; init; }

        public required SkeletonFunction Skeleton { get; init; }

        public required InstanceFunction CaseFoldInstance { get; init; }

        public required NormalizeFunction Normalize { get; init; }

        public required VersionFunction LibraryVersion { get; init; }

        public required VersionFunction UnicodeVersion { get; init; }

        public static Functions? Bind(IntPtr common, IntPtr i18n, string suffix)
        {
            try
            {
                return new()
                {
                    Open = Get<OpenFunction>(i18n, "uspoof_open"),
                    SetChecks = Get<SetChecksFunction>(i18n, "uspoof_setChecks"),
                    SetRestrictionLevel = Get<SetRestrictionLevelFunction>(i18n, "uspoof_setRestrictionLevel"),
                    RecommendedSet = Get<SetFunction>(i18n, "uspoof_getRecommendedSet"),
                    SetAllowedChars = Get<SetAllowedCharsFunction>(i18n, "uspoof_setAllowedChars"),
                    Check = Get<CheckFunction>(i18n, "uspoof_check2"),
                    Skeleton = Get<SkeletonFunction>(i18n, "uspoof_getSkeleton"),
                    CaseFoldInstance = Get<InstanceFunction>(common, "unorm2_getNFKCCasefoldInstance"),
                    Normalize = Get<NormalizeFunction>(common, "unorm2_normalize"),
                    LibraryVersion = Get<VersionFunction>(common, "u_getVersion"),
                    UnicodeVersion = Get<VersionFunction>(common, "u_getUnicodeVersion"),
                };
            }
            catch (EntryPointNotFoundException)
            {
                return null;
            }

            T Get<T>(IntPtr library, string name)
                where T : Delegate =>
                Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name + suffix));
        }

        /// <summary>As "ICU 72.1, Unicode 15.0".</summary>
        public string Describe()
        {
            var library = new byte[4];
            var unicode = new byte[4];
            LibraryVersion(library);
            UnicodeVersion(unicode);
            return $"ICU {library[0]}.{library[1]}, Unicode {unicode[0]}.{unicode[1]}";
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr OpenFunction(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetChecksFunction(IntPtr checker, int checks, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetRestrictionLevelFunction(IntPtr checker, int level);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetFunction(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SetAllowedCharsFunction(IntPtr checker, IntPtr set, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int CheckFunction(IntPtr checker, string text, int length, IntPtr result, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int SkeletonFunction(
        IntPtr checker, int type, string text, int length, [Out] char[] skeleton, int capacity, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr InstanceFunction(ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Unicode)]
    private delegate int NormalizeFunction(
        IntPtr normalizer, string text, int length, [Out] char[] result, int capacity, ref int status);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void VersionFunction([Out] byte[] version);
}
