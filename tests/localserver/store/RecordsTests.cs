/*
 * Checks the record store against a real SQLite file in a temporary folder, which the constructor
 * makes and Dispose removes for each test. Commit runs one whole transaction and returns the
 * owners it wrote; tests of giving up leave a Begin scope without committing. StoredText reads the
 * file over a connection of its own, so those checks see the row in the database and not the
 * store's view of it.
 */
using Microsoft.Data.Sqlite;

namespace Lanfan.LocalServer.Tests;

/// <summary>What a transaction writes back at its commit, and what it tells of changes before it.</summary>
public sealed class RecordsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("lanfan-records-");
    private readonly Store store;

    public RecordsTests() => store = Store.Open(folder.FullName);

    public void Dispose()
    {
        // The order matters: the store closes first, then the pooled connections that StoredText
        // leaves behind are cleared. A file handle still open would make the deletion of the
        // folder fail on Windows.
        store.Dispose();
        SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }

    /// <summary>A record with text that the writer must escape or keep as it is, and a list.</summary>
    internal sealed class LogbookPage
    {
        public string Text = "";
        public List<int> Marks = [];
    }

    /// <summary>A record that cannot be written while <see cref="Breaks"/> is set: a commit fails half-way.</summary>
    internal sealed class BrittlePage
    {
        private int value;

        /// <summary>
        /// Static, so it acts on every page and outlasts the test that sets it; whoever turns it on
        /// has to turn it off in a finally.
        /// </summary>
        public static bool Breaks { get; set; }

        public int Value
        {
            // Writing a record reads its properties, so throwing here lets a test set the value
            // normally and fail only when the commit writes it.
            get => Breaks ? throw new InvalidOperationException("The page cannot be written.") : value;
            set => this.value = value;
        }
    }

    /// <summary>
    /// Gives null when there is no such row, which is how a removal is proved.
    /// </summary>
    private string? StoredText(long owner, string key)
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, Store.FileName)}");
        database.Open();
        using var command = new SqliteCommand("SELECT json FROM records WHERE owner = $o AND key = $k", database);
        command.Parameters.AddWithValue("$o", owner);
        command.Parameters.AddWithValue("$k", key);
        return (string?)command.ExecuteScalar();
    }

    /// <summary>
    /// Returns the owners written, not the keys. If the work throws, Commit is not reached and the
    /// transaction is given up by the using.
    /// </summary>
    private HashSet<long> Commit(Action<Records> work)
    {
        using var records = store.Begin();
        work(records);
        records.Commit();
        return records.Written;
    }

    [Fact]
    public void A_commit_writes_what_changed_after_any_check_as_the_text_it_always_stored_and_nothing_else()
    {
        const string text = "澜帆 \"quoted\" <b>&</b> é \\ \u0001 😀";
        var written = Commit(records =>
        {
            records.Get<LogbookPage>(1, "a").Text = text;
            records.Get<LogbookPage>(2, "b").Marks.Add(7);
            Assert.True(records.HasChanged(1));
        });
        Assert.Equal([1, 2], written.Order());
        var page = new LogbookPage { Text = text };
        Assert.Equal(RecordFormat.Write(page), StoredText(1, "a"));

        // Checked first and found as stored, then changed: still written. Read and left alone: not written.
        written = Commit(records =>
        {
            var first = records.Get<LogbookPage>(1, "a");
            Assert.Equal(text, first.Text);
            // Fetching a record through Get is not a change in itself; its content has to differ
            // from what is stored.
            Assert.False(records.HasChanged(1));
            Assert.False(records.HasChanged(2));
            records.Get<LogbookPage>(2, "b");
            Assert.False(records.HasChanged(2));
            // The list is changed in place with no call on records, so the change can be found
            // only by comparing content, even though this record was checked and found unchanged a
            // moment ago.
            first.Marks.Add(3);
            Assert.True(records.HasChanged(1));
            Assert.False(records.HasChanged(2));
        });
        Assert.Equal([1], written);
        page.Marks.Add(3);
        Assert.Equal(RecordFormat.Write(page), StoredText(1, "a"));

        // A change taken back before the commit writes nothing; a removal deletes the row.
        written = Commit(records =>
        {
            var first = records.Get<LogbookPage>(1, "a");
            first.Text = "other";
            Assert.True(records.HasChanged(1));
            first.Text = text;
            records.Remove<LogbookPage>(2, "b");
        });
        // Owner 1 ended with the text it began with, so only owner 2, whose record was removed,
        // counts as written.
        Assert.Equal([2], written);
        Assert.Null(StoredText(2, "b"));

        // Given up: nothing is written.
        using (var records = store.Begin())
            records.Get<LogbookPage>(1, "a").Text = "given up";

        Assert.Equal(RecordFormat.Write(page), StoredText(1, "a"));
    }

    [Fact]
    public void A_mark_tells_changes_since_it_and_shows_the_records_as_they_were_then()
    {
        Commit(records => records.Get<LogbookPage>(1, "a").Text = "stored");
        using var records = store.Begin();
        var page = records.Get<LogbookPage>(1, "a");
        var fresh = records.Get<LogbookPage>(1, "new");
        page.Text = "at the mark";
        // The mark is taken over a change not yet committed, so it has to keep "at the mark" and
        // not the text "stored" from the database.
        var mark = records.MarkNow(1);
        Assert.False(records.HasChangedSince(mark));

        page.Text = "after";
        Assert.True(records.HasChangedSince(mark));
        page.Text = "at the mark";
        Assert.False(records.HasChangedSince(mark));
        // The page is back to its text at the mark, so the change reported next comes from the new
        // record alone.
        fresh.Marks.Add(1);
        Assert.True(records.HasChangedSince(mark));

        using var view = records.ViewAt(mark);
        Assert.Equal("at the mark", view.Find<LogbookPage>(1, "a")!.Text);
        // By now the live record holds a 1. The view still finds the record, since it existed at
        // the mark, but with its list empty as it was then.
        Assert.Empty(view.Find<LogbookPage>(1, "new")!.Marks);
    }

    [Fact]
    public void What_a_transaction_reads_again_is_what_was_last_committed_and_never_what_was_given_up()
    {
        Commit(records => records.Get<LogbookPage>(1, "a").Text = "one");
        Commit(records =>
        {
            Assert.Equal("one", records.Get<LogbookPage>(1, "a").Text);
            // Find answers null for a missing key, while Get makes a record for it. The next
            // transaction must find that record, so this null answer must not be remembered past
            // the commit.
            Assert.Null(records.Find<LogbookPage>(1, "none"));
            records.Get<LogbookPage>(1, "a").Text = "two";
            records.Get<LogbookPage>(1, "none").Marks.Add(1);
        });
        Commit(records =>
        {
            Assert.Equal("two", records.Get<LogbookPage>(1, "a").Text);
            Assert.Equal([1], records.Find<LogbookPage>(1, "none")!.Marks);
            records.Remove<LogbookPage>(1, "none");
        });
        Commit(records => Assert.Null(records.Find<LogbookPage>(1, "none")));

        // Given up, and a commit that fails after writing one record: neither is seen afterwards.
        using (var records = store.Begin())
            records.Get<LogbookPage>(1, "a").Text = "given up";

        using (var records = store.Begin())
        {
            records.Get<LogbookPage>(1, "a").Text = "written, then undone";
            records.Get<BrittlePage>(1, "b").Value = 5;
            // Turned on after the value is set and just before the commit, so that the failure
            // falls in the writing and not in the preparation.
            BrittlePage.Breaks = true;
            try
            {
                Assert.Throws<InvalidOperationException>(records.Commit);
            }
            finally
            {
                BrittlePage.Breaks = false;
            }
        }

        Commit(records =>
        {
            // Both the given-up text and the one from the failed commit must be gone from what the
            // store hands out; the check of the row below covers the database itself.
            Assert.Equal("two", records.Get<LogbookPage>(1, "a").Text);
            Assert.Null(records.Find<BrittlePage>(1, "b"));
        });
        Assert.Equal(RecordFormat.Write(new LogbookPage { Text = "two" }), StoredText(1, "a"));
    }

    [Fact]
    public void A_transaction_inside_another_is_refused_even_when_neither_has_asked_the_database_yet()
    {
        Commit(records => records.Get<LogbookPage>(1, "a").Text = "one");
        using (var records = store.Begin())
        {
            records.Get<LogbookPage>(1, "a").Text = "outer";
            // Begin itself refuses, before the second transaction reads anything. The outer one
            // stays usable, and its commit goes through afterwards.
            Assert.Throws<InvalidOperationException>(() => store.Begin());
            records.Commit();
        }

        Commit(records => Assert.Equal("outer", records.Get<LogbookPage>(1, "a").Text));
    }

    [Fact]
    public void A_role_is_found_once_it_is_committed_and_a_role_given_up_is_not()
    {
        long givenUp;
        using (var records = store.Begin())
        {
            // The number is known before any commit, and the transaction that added the role can
            // already find it.
            givenUp = records.AddRole("given-up").Number;
            Assert.Equal(givenUp, records.FindRole("given-up")!.Number);
        }

        Commit(records => records.AddRole("kept"));
        using var later = store.Begin();
        Assert.Null(later.FindRole("given-up"));
        // The kept role gets the same number that the given-up one had: a number is used up only
        // by a commit, so one taken from a transaction later given up may come to mean another
        // role.
        Assert.Equal(new RoleRow(givenUp, "kept"), later.FindRole("kept"));
        Assert.Equal(new RoleRow(givenUp, "kept"), later.FindRole(givenUp));
        Assert.Null(later.FindRole(givenUp + 1));
    }
}
