/*
 * Checks how data is kept on disk: JSON records, protobuf messages, folder trees, the remembered
 * account list and password encryption. The file tests work on one path or on subfolders below the
 * host's data folder. They write raw text or bytes where damaged or older content is needed, then
 * read it back through XFile. The last two tests touch no files.
 */
using System.Security.Cryptography;
using Messages.Down;

namespace Lanfan.Shell.Tests;

public sealed class StorageTests : StageTest
{
    private string FilePath => Path.Combine(Host.DataFolder, "record");

    /// <summary>
    /// A missing file (null), an empty one and broken JSON give no record at all, while "{}" gives
    /// a record whose data1 logs as an empty text. Unknown fields such as "other" are skipped.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("{", null)]
    [InlineData("{}", "")]
    [InlineData("""{"data1":null}""", "")]
    [InlineData("""{"other":1,"data1":[1,0]}""", "1,0")]
    public void Reading_a_record_never_fails(string? file, string? slots)
    {
        if (file is not null)
            File.WriteAllText(FilePath, file);

        Assert.Equal(slots, XFile.GetJsonFile<LocalData>(FilePath) is { } read ? ObjectUtils.Log(read.data1) : null);
    }

    [Fact]
    public void A_record_replaces_the_whole_file()
    {
        // The old content is longer than the new, so a save that overwrote without truncating
        // would leave x's at the end.
        File.WriteAllText(FilePath, new string('x', 500));
        XFile.SaveJsonFile(FilePath, new LocalAccountData { list = [new() { acount = "远帆", code = "a+b=" }] });
        Assert.Equal("""{"list":[{"acount":"远帆","code":"a+b="}]}""", XFile.LoadFile(Host.DataFolder, "record"));
    }

    [Fact]
    public void A_damaged_message_file_reads_as_an_empty_message()
    {
        XFile.SaveProtubfFile(FilePath, new Pos { X = 3 });
        Assert.Equal(3, XFile.GetProtubfFile<Pos>(FilePath).X);

        // 0xFF announces a further byte of a varint that never comes, so parsing must fail.
        File.WriteAllBytes(FilePath, [0xFF]);
        Assert.Equal(new Pos(), XFile.GetProtubfFile<Pos>(FilePath));
    }

    [Fact]
    public void A_folder_tree_is_copied_and_cleared()
    {
        var (from, to) = (Path.Combine(Host.DataFolder, "from"), Path.Combine(Host.DataFolder, "to"));
        XFile.CreateFile(from, "x.meta", "");
        XFile.CreateFile(Path.Combine(from, "inner"), "y.txt", "");

        XFile.CopyDir(from, to);
        // Only y.txt arrives: the .meta file is left behind, and subfolders are followed.
        Assert.Equal([Path.Combine(to, "inner", "y.txt")], Directory.GetFiles(to, "*", SearchOption.AllDirectories));

        XFile.ClearDir(to);
        // Listing a folder that is gone would throw, so this also shows that clearing removes
        // files but keeps subfolders.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(to, "inner")));
    }

    /// <summary>
    /// The list starts full with ten names. A known name moves to the front and nobody is lost; the
    /// new "z" goes in front and drops the last, "j".
    /// </summary>
    [Theory]
    [InlineData("c", "cabdefghij")]
    [InlineData("j", "jabcdefghi")]
    [InlineData("z", "zabcdefghi")]
    public void Only_a_new_account_pushes_one_out_of_a_full_list(string name, string after)
    {
        var accounts = new LocalAccountData { list = [.. "abcdefghij".Select(c => new AccountItem { acount = $"{c}" })] };
        accounts.Remember(new AccountItem { acount = name });
        Assert.Equal(after, string.Concat(accounts.list.Select(item => item.acount)));
    }

    /// <summary>
    /// The length is a 16-byte vector plus the padded text. Padding always adds at least one byte,
    /// so 0 and 6 bytes both fill one block (32), while 16 bytes need two (48).
    /// </summary>
    [Theory]
    [InlineData("", 32)]
    [InlineData("澜帆", 32)]
    [InlineData("0123456789abcdef", 48)]
    public void A_password_is_stored_as_a_fresh_vector_and_its_cipher_text(string password, int length)
    {
        Settings.Section<Dictionary<string, string>>("secrets")["accountPassPhrase"] = "phrase";
        var code = XEncryption.Encrypt(password);
        var bytes = Convert.FromBase64String(code);
        using var aes = Aes.Create();
        aes.Key = SHA256.HashData("phrase"u8);

        Assert.Equal(length, bytes.Length);
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(password), aes.DecryptCbc(bytes[16..], bytes[..16]));
        Assert.Equal(password, XEncryption.Decrypt(code));
        Assert.NotEqual(code, XEncryption.Encrypt(password));
    }
}
