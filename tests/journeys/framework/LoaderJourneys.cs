/*
 * Checks how files, web pages, pictures and scenes are loaded and when their results arrive. A
 * Loader starts on the address given to its constructor and reports later through COMPLETE or
 * ERROR, so listeners are added straight after construction, before frames pass. Pages, pictures
 * and scenes have their own entry points, where the final state or the callback is checked.
 */
namespace Lanfan.Journeys;

public sealed class LoaderJourneys
{
    private static string PackagedFile => Path.Combine(Platform.ContentFolder, Catalogue.FileName);

    [Fact]
    public void A_failed_request_can_be_retried_from_its_handler_and_its_query_is_not_logged() =>
        Journey.Run<FrameworkOnly>(player =>
        {
            string? text = null;
            var loader = new Loader("http://127.0.0.1:1/login?auth=signature");
            // The handler starts a new load on the same loader while its error is being reported,
            // so the loader must already be ready for reuse.
            loader.AddEventListener(Event.ERROR, _ => loader.Load(PackagedFile));
            loader.AddEventListener(Event.COMPLETE, _ => text = loader.Text);
            player.WaitUntil(() => text is not null);

            Assert.Equal(File.ReadAllText(PackagedFile), text);
            // The text could be read inside the COMPLETE handler; after it, reading throws, so
            // callers must keep their own copy.
            Assert.Throws<InvalidOperationException>(() => loader.Text);
            Assert.Contains(player.World.Log.Lines, line => line.Contains("/login"));
            Assert.DoesNotContain(player.World.Log.Lines, line => line.Contains("signature"));
        });

    [Fact]
    public void Only_packaged_files_are_read() => Journey.Run<FrameworkOnly>(player =>
    {
        XFile.CreateFile(player.DataFolder, "private", "text");
        var outside = Path.Combine(player.DataFolder, "private");
        // Starts with the content folder yet leads out of it: from /app/content to
        // /app/data/private it gives /app/content/../data/private. A check of the prefix alone
        // would let it pass.
        var climbing = Path.Combine(Platform.ContentFolder, Path.GetRelativePath(Platform.ContentFolder, outside));
        foreach (var address in new[] { outside, climbing, new Uri(outside).AbsoluteUri })
            Assert.Equal([Event.ERROR], EventsOf(player, new Loader(address)));
    });

    [Fact]
    public void A_web_page_is_shown_as_it_stands_and_loaded_once() => Journey.Run<FrameworkOnly>(player =>
    {
        // A picture's text is full of angle brackets, which a page's text must not turn into markup.
        var page = Directory.GetFiles(Path.Combine(Platform.ContentFolder, "assets", "sprite"))[0];
        var host = new Node("page", UIWapper.uiCanvas.node);
        var txt = new Node("txt", new Node("content", new Node("view", host))).Add<Label>();
        txt.Text = "旧文";

        var view = WebView.Show(host);
        Assert.Equal("", txt.Text);
        view.Load(page);
        view.Load(page);
        // The two extra frames give a second load time to show up in the log before it is counted.
        player.WaitUntil(() => txt.Text != "").WaitFrames(2);
        Assert.Equal(RichText.Literal(File.ReadAllText(page)), txt.Text);
        Assert.Single(player.World.Log.Lines, line => line.Contains("loader1loaded:"));
        // Showing the same host again returns the existing view and keeps its text, whereas the
        // first call emptied the label.
        Assert.Same(view, WebView.Show(host));
        Assert.NotEqual("", txt.Text);
    });

    [Fact]
    public void A_failing_handler_turns_the_load_into_an_error() => Journey.Run<FrameworkOnly>(player =>
    {
        var loader = new Loader(PackagedFile);
        // Added before the recorders in EventsOf, so it throws first. The result holds ERROR
        // alone: the COMPLETE recorder is not reached.
        loader.AddEventListener(Event.COMPLETE, _ => throw new FormatException("unreadable reply"));
        Assert.Equal([Event.ERROR], EventsOf(player.ExpectError("unreadable reply"), loader));
    });

    [Fact]
    public void An_image_ends_with_the_picture_that_was_asked_for_last() => Journey.Run<FrameworkOnly>(player =>
    {
        var image = new Node("icon").Add<Image>();
        AABLoaderTest._ins.LoadSprite(image, "ui_gold.png");
        player.WaitFrames(2);
        // Gold has been loaded once already and may be ready before silver. A late silver must not
        // replace it.
        AABLoaderTest._ins.LoadSprite(image, "ui_silver");
        AABLoaderTest._ins.LoadSprite(image, "ui_gold");
        player.WaitFrames(2);
        Assert.Equal(("ui_gold", Color.White), (image.Sprite?.Name, image.Color));
    });

    [Fact]
    public void A_scene_load_calls_back_once_the_scene_is_in() => Journey.Run<FrameworkOnly>(player =>
    {
        string? scene = null;
        // The name is read at the moment of the callback. If that came too early, an older name
        // would be stored and the wait would not be met.
        AABLoaderTest._ins.LoadScene("SampleSea", () => scene = Assets.SceneName);
        player.WaitUntil(() => scene == "SampleSea");
    });

    private static List<string> EventsOf(Player player, Loader loader)
    {
        var events = new List<string>();
        loader.AddEventListener(Event.COMPLETE, e => events.Add(e.type));
        loader.AddEventListener(Event.ERROR, e => events.Add(e.type));
        // Waits two frames past the first event, so that a second one, such as an ERROR after a
        // COMPLETE, also lands in the list.
        player.WaitUntil(() => events.Count > 0).WaitFrames(2);
        return events;
    }
}
