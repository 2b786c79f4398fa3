namespace aot.framework;

/// <summary>
/// What the client remembers between runs, a JSON file a record. The records are static, so the game's subclass works
/// on the same ones; they are changed in place and written whole.
/// </summary>
public class LocalDataAotProxy
{
    public const string localAdult = "data02";
    public const string localAccount = "localData03";
    public const string local = "data001";
    public const string localMusic = "localMusic";
    public const string localSet = "localSetData";

    protected static LocalData vo = new();
    protected static LocalAdultData adultVo = new();
    protected static LocalAccountData accountVo = new();
    protected static LocalMusicData musicDataVo = new();
    protected static LocalSetData localSetVo = new();

    // The paths are empty, and nothing is saved, until the files have been read.
    protected static string path = "";
    protected static string localSetPath = "";
    protected static string adultPath = "";
    protected static string accountPath = "";
    protected static string musicPath = "";

    private const int ProtocolSlot = 0;
    private const int SecuritySlot = 1;
    private const int QuanxianSlot = 2;
    private const int NotFirstOpenSlot = 3;
    private const int SignPlatSlot = 4;

    /// <summary>Whether the user agreement was accepted.</summary>
    public bool allowProtocol
    {
        get => Get(ProtocolSlot) == 1;
        set => Set(ProtocolSlot, value ? 1 : 0);
    }

    /// <summary>Whether the privacy policy was accepted.</summary>
    public bool allowSecurity
    {
        get => Get(SecuritySlot) == 1;
        set => Set(SecuritySlot, value ? 1 : 0);
    }

    /// <summary>Whether the consent step as a whole was completed.</summary>
    public bool allowQuanxian
    {
        get => Get(QuanxianSlot) == 1;
        set => Set(QuanxianSlot, value ? 1 : 0);
    }

    public bool notFirstOpen
    {
        get => Get(NotFirstOpenSlot) == 1;
        set => Set(NotFirstOpenSlot, value ? 1 : 0);
    }

    /// <summary>The login channel that was used last.</summary>
    public int signPlat
    {
        get => Get(SignPlatSlot);
        set => Set(SignPlatSlot, value);
    }

    /// <summary>Reads the five files. One that is missing or damaged gives the defaults; nothing is written.</summary>
    public void ProcessData()
    {
        (path, vo) = Read<LocalData>(local);
        (musicPath, musicDataVo) = Read<LocalMusicData>(localMusic);
        (adultPath, adultVo) = Read<LocalAdultData>(localAdult);
        (accountPath, accountVo) = Read<LocalAccountData>(localAccount);
        (localSetPath, localSetVo) = Read<LocalSetData>(localSet);
    }

    /// <summary>The value of a slot; 0 if it was never set.</summary>
    public int Get(int i) => i < vo.data1.Count ? vo.data1[i] : 0;

    /// <summary>Stores a slot, and writes the file if that changed it.</summary>
    public void Set(int i, int value)
    {
        vo.data1.Repeated(0, i + 1 - vo.data1.Count);
        if (vo.data1[i] == value)
            return;

        vo.data1[i] = value;
        SaveData();
    }

    public void SaveData() => Save(path, vo);

    /// <summary>The volumes, to be changed in place.</summary>
    public LocalMusicData GetMusicData() => musicDataVo;

    public void SaveMusicData() => Save(musicPath, musicDataVo);

    protected static void Save<T>(string filePath, T record)
    {
        if (filePath.Length > 0)
            XFile.SaveJsonFile(filePath, record);
    }

    private static (string Path, T Record) Read<T>(string fileName)
        where T : class, new()
    {
        var filePath = Path.Combine(Platform.DataFolder, fileName);
        return (filePath, XFile.GetJsonFile<T>(filePath) ?? new T());
    }
}
