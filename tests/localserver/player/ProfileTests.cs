namespace Lanfan.LocalServer.Tests;

/// <summary>Names, titles, role cards and saved slots.</summary>
public sealed class ProfileTests : ServerTest
{
    [Theory]
    [InlineData("帆", ProfileStatus.BadName)]
    [InlineData("一二三四五六七八九十一二三", ProfileStatus.BadName)]
    [InlineData("<b>船长", ProfileStatus.BadName)]
    [InlineData("MARINA", ProfileStatus.NameTaken)]
    [InlineData(" 白鲸7 ", Status.Ok)]

    // Fillers that count as letters but show nothing, and characters that steer how text is shown.
    [InlineData("Mari\u3164na", ProfileStatus.BadName)]
    [InlineData("白鲸\uFFA0", ProfileStatus.BadName)]
    [InlineData("Mar\u200Bina", ProfileStatus.BadName)]
    [InlineData("\u202EMarina", ProfileStatus.BadName)]

    // Forms of letters that are not for names, though they read as a name that is taken: full-width letters, in
    // capitals or in part, a ligature, and Korean letters that spell a syllable.
    [InlineData("ＭＡＲＩＮＡ", ProfileStatus.BadName)]
    [InlineData("ｍarina", ProfileStatus.BadName)]
    [InlineData("ﬁsh船长", ProfileStatus.BadName)]
    [InlineData("\u1100\u1161\u11A8\u1100\u1161", ProfileStatus.BadName)]
    [InlineData("mARINA", ProfileStatus.NameTaken)]
    [InlineData("FISH船长", ProfileStatus.NameTaken)]
    public void A_name_must_be_plain_and_free(string name, ushort status)
    {
        Connect().Ask<Down.ModifyName>(new Up.ModifyName { Name = "Marina" });
        Connect().Ask<Down.ModifyName>(new Up.ModifyName { Name = "Fish船长" });
        Connect().Ask<Down.ModifyName>(new Up.ModifyName { Name = "각가" });
        Assert.Equal(status, Connect().StatusOf(new Up.ModifyName { Name = name }));
    }

    /// <summary>A name in use, a name asked for beside it, and the answer.</summary>
    [Theory]
    // Letters of two scripts that look alike: Cyrillic а, о and і, Greek ο, among Latin ones.
    [InlineData("admin468", "\u0430dmin468", ProfileStatus.BadName)]
    [InlineData("Marina", "Mar\u0456na", ProfileStatus.BadName)]
    [InlineData("远帆", "Sh\u03BFal远帆", ProfileStatus.BadName)]
    [InlineData("远帆", "\u0410\u0392", ProfileStatus.BadName)]

    // Names wholly in one script that read as a name in use: Cyrillic for Latin, capitals that only look alike, and
    // the digits 0 and 1 for o and l.
    [InlineData("cocoa", "\u0441\u043E\u0441\u043E\u0430", ProfileStatus.NameTaken)]
    [InlineData("BOX", "\u0412\u041E\u0425", ProfileStatus.NameTaken)]
    [InlineData("Pool7", "P0o17", ProfileStatus.NameTaken)]
    [InlineData("Ilya", "1lya", ProfileStatus.NameTaken)]
    [InlineData("\u0412\u041E\u0425", "\u0432\u043E\u0445", ProfileStatus.NameTaken)]
    // Capitals that look like Latin ones: Cyrillic Ү, Ԛ and Ԝ; Greek Ϳ is no letter for names.
    [InlineData("YES", "\u04AE\u0415\u0405", ProfileStatus.NameTaken)]
    [InlineData("QWE", "\u051A\u051C\u0415", ProfileStatus.NameTaken)]
    [InlineData("JOKE", "\u037F\u039F\u039A\u0395", ProfileStatus.BadName)]
    [InlineData("bob", "\u0412\u041E\u0412", ProfileStatus.NameTaken)]

    // Names wholly in one script, Chinese among Latin and digits, and look-alikes of nothing in use.
    [InlineData("cocoa", "\u041C\u0430\u0448\u0430", Status.Ok)]
    [InlineData("cocoa", "\u0391\u03B8\u03B7\u03BD\u03AC", Status.Ok)]
    [InlineData("cocoa", "Fish船长2", Status.Ok)]
    [InlineData("cocoa", "白鲸007", Status.Ok)]
    [InlineData("BOX", "\u0432\u043E\u0445", Status.Ok)]

    // A letter of another script that looks Latin, among Latin ones: Armenian օ, Cherokee Ꭺ, Lisu ꓑ.
    [InlineData("cocoa", "c\u0585coa", ProfileStatus.BadName)]
    [InlineData("Admin", "\u13AAdmin", ProfileStatus.BadName)]
    [InlineData("Pool7", "\uA4D1ool7", ProfileStatus.BadName)]
    // Latin letters outside everyday writing that look like everyday ones: alpha, script g, dotless i, small
    // capital o.
    [InlineData("Marina", "M\u0251rina", ProfileStatus.BadName)]
    [InlineData("good", "\u0261ood", ProfileStatus.BadName)]
    [InlineData("Marina", "Mar\u0131na", ProfileStatus.NameTaken)]
    [InlineData("cocoa", "c\u1D0Fcoa", ProfileStatus.BadName)]
    // Names wholly in another script that read as one in use: Armenian, Cherokee, Lisu, and Latin for Cyrillic.
    [InlineData("hoho", "\u0570\u0585\u0570\u0585", ProfileStatus.NameTaken)]
    [InlineData("HERA", "\u13BB\u13AC\u13A1\u13AA", ProfileStatus.BadName)]
    [InlineData("TOP", "\uA4D4\uA4F3\uA4D1", ProfileStatus.BadName)]
    [InlineData("\u0441\u043E\u0441", "coc", ProfileStatus.NameTaken)]
    // Scripts that mix only as Chinese with Latin, Japanese or Korean do: Cyrillic and Armenian beside Chinese.
    [InlineData("cocoa", "\u041C\u0430\u0448\u0430\u8239", ProfileStatus.BadName)]
    [InlineData("cocoa", "\u0531\u0580\u0561\u0574\u8239", ProfileStatus.BadName)]
    // Those mixes, and names wholly in one other script that read as nothing in use.
    [InlineData("cocoa", "Aki\u30AD\u30E9\u5149", Status.Ok)]
    [InlineData("cocoa", "Kim\uCCA0\uC218", Status.Ok)]
    [InlineData("cocoa", "\u0531\u0580\u0561\u0574", Status.Ok)]
    [InlineData("cocoa", "\u0E2A\u0E21\u0E0A\u0E32\u0E22", Status.Ok)]
    public void A_name_may_not_pass_for_one_in_use(string taken, string name, ushort status)
    {
        Connect().Ask<Down.ModifyName>(new Up.ModifyName { Name = taken });
        Assert.Equal(status, Connect().StatusOf(new Up.ModifyName { Name = name }));
    }

    /// <summary>
    /// Names counted and checked by what a reader takes for one character: one outside the basic plane is one, not the
    /// two halves that spell it.
    /// </summary>
    [Theory]
    // Refused before: the halves were checked as letters, and 〇 stands for a number.
    [InlineData("𠮷田", Status.Ok)]
    [InlineData("王𠀀", Status.Ok)]
    [InlineData("张𪚥", Status.Ok)]
    [InlineData("赵𰀀", Status.Ok)]
    [InlineData("王〇一", Status.Ok)]
    [InlineData("𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷", Status.Ok)]
    [InlineData("𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷𠮷", ProfileStatus.BadName)]
    // Accepted before and now: plain Chinese and Latin names, the longest and the shortest.
    [InlineData("李白", Status.Ok)]
    [InlineData("欧阳听澜", Status.Ok)]
    [InlineData("司马长风九十九号船长", Status.Ok)]
    [InlineData("Marco", Status.Ok)]
    [InlineData("Jo", Status.Ok)]
    [InlineData("Bartholomew7", Status.Ok)]
    // Outside the basic plane and no letter, a letter of numbers that is not for names, and a space.
    [InlineData("船长😀", ProfileStatus.BadName)]
    [InlineData("船长\U000E0041", ProfileStatus.BadName)]
    [InlineData("𠮷\U000E0100田", ProfileStatus.BadName)]
    [InlineData("王Ⅻ", ProfileStatus.BadName)]
    [InlineData("𠮷 田", ProfileStatus.BadName)]
    // A sign that stands before its letter joins it in one character, as Malayalam's dot reph does, but a string of
    // them is no one character, however many a count of characters would take for one.
    [InlineData("\u0D4E\u0D15\u0D2E", Status.Ok)]
    [InlineData("\u0D4E\u0D4E\u0D15\u0D2E", ProfileStatus.BadName)]
    [InlineData("\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D4E\u0D15\u0D2E", ProfileStatus.BadName)]
    public void A_name_is_counted_and_checked_by_the_characters_that_show(string name, ushort status) =>
        Assert.Equal(status, Connect().StatusOf(new Up.ModifyName { Name = name }));

    [Fact]
    public void Every_name_the_server_proposes_is_one_it_accepts()
    {
        var client = Connect();
        Connect().Ask<Down.ModifyName>(new Up.ModifyName { Name = client.Ask<Down.GenNewName>(new Up.GenNewName()).NewName });
        var refused = new List<string>();
        for (var proposal = 0; proposal < 150; proposal++)
        {
            var name = client.Ask<Down.GenNewName>(new Up.GenNewName()).NewName;
            if (client.StatusOf(new Up.ModifyName { Name = name }) != Status.Ok)
                refused.Add(name);
        }

        Assert.Empty(refused);
    }

    [Fact]
    public void A_new_role_is_given_a_first_name_that_no_other_role_holds()
    {
        var first = Connect();
        var next = As(first, role => role.Number) + 1;

        // The first names of a role that is yet to come are kept for it.
        Assert.Equal(ProfileStatus.NameTaken, first.StatusOf(new Up.ModifyName { Name = $"水手{next}" }));
        Assert.Equal(ProfileStatus.NameTaken, first.StatusOf(new Up.ModifyName { Name = $"水手{next}号" }));

        // A name that only reads as one of them is taken first, so the next role is named past it.
        var alike = $"水手{next}".Replace('0', 'O');
        first.Ask<Down.ModifyName>(new Up.ModifyName { Name = alike });
        var second = Connect();
        Assert.Equal(($"水手{next}号", ""), As(second, role => (role.Profile.Name, role.Profile.UsedName)));
        Assert.Equal(ProfileStatus.NameTaken, Connect().StatusOf(new Up.ModifyName { Name = $"水手{next}号".Replace('0', 'O') }));

        // A role may keep its own first name, which the naming window begins with.
        var third = Connect();
        var own = As(third, role => role.Profile.Name);
        Assert.Equal(Status.Ok, third.StatusOf(new Up.ModifyName { Name = own }));
    }

    /// <summary>
    /// Saved by an older server: a role took the first name of the next one, which was then made with it, and two chose
    /// names that read alike. The older server filed new roles at its next check of a name, or, before names had keys,
    /// not at all.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_in_which_two_roles_share_a_name_is_mended_when_it_is_opened(bool filedTheFirst)
    {
        var clients = Enumerable.Range(0, 5).Select(_ => Connect()).ToArray();
        var numbers = clients.Select(client => As(client, role => role.Number)).ToArray();
        ForgetNames();
        Server.Run(world =>
        {
            Choose(world.FindRole(numbers[0])!, $"水手{numbers[1]}");
            Choose(world.FindRole(numbers[2])!, "Marina");
            Choose(world.FindRole(numbers[3])!, "MARINA");
            Choose(world.FindRole(numbers[4])!, "远帆");
            if (filedTheFirst)
            {
                NameIndex.Enter(world, NameRules.Shared, world.FindRole(numbers[0])!);
                (world.State<FiledNames>().Rules, world.State<FiledNames>().LastRole) = (NameRules.Shared.Version, numbers[0]);
            }
        });
        Restart();

        // The chosen name goes before the first name, and the older role's before the younger's; the other role is
        // named as a new one and asked to choose again.
        var profiles = Server.Run(world => numbers.Select(number => world.FindRole(number)!.Profile)
            .Select(profile => (profile.Name, profile.UsedName.Length > 0))
            .ToArray());
        Assert.Equal(
            [($"水手{numbers[1]}", true), ($"水手{numbers[1]}号", false), ("Marina", true), ($"水手{numbers[3]}", false), ("远帆", true)],
            profiles);
        var snapshot = Connect(clients[3].RoleId).Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(($"水手{numbers[3]}", ""), (snapshot.PlayerInfo.Name, snapshot.UsedName));

        // Each name is filed once, for its one holder.
        var mended = Connect();
        Assert.Equal(ProfileStatus.NameTaken, mended.StatusOf(new Up.ModifyName { Name = "marina" }));
        Assert.Equal(ProfileStatus.NameTaken, mended.StatusOf(new Up.ModifyName { Name = $"水手{numbers[1]}号" }));
        Assert.Equal(Status.Ok, mended.StatusOf(new Up.ModifyName { Name = "海鸥" }));

        static void Choose(Role role, string name) =>
            (role.Profile.UsedName, role.Profile.Name) = (role.Profile.Name, name);
    }

    /// <summary>Drops the index of names and the keys of every role, as a world saved before names had keys holds.</summary>
    private void ForgetNames() => Server.Run(world =>
    {
        foreach (var role in world.Roles)
        {
            foreach (var key in role.Profile.NameKeys)
                world.Remove<NameHolders>(key);

            role.Profile.NameKeys.Clear();
        }

        world.Remove<FiledNames>();
    });

    [Fact]
    public void Names_saved_without_keys_or_with_those_of_other_rules_are_filed_before_a_check()
    {
        // A world saved before names had keys: a role that took its name then, and one that kept its first name.
        var first = Connect();
        var firstName = As(first, role => role.Profile.Name);
        As(Connect(), role => role.Profile.Name = "Marina");
        ForgetNames();
        Assert.Equal(ProfileStatus.NameTaken, Connect().StatusOf(new Up.ModifyName { Name = "Mar\u0131na" }));
        Assert.Equal(ProfileStatus.NameTaken, Connect().StatusOf(new Up.ModifyName { Name = firstName[..^1] + "l" }));

        // Keys of another version of the rules are dropped and made anew.
        Server.Run(world =>
        {
            world.State<FiledNames>().Rules = "older";
            world.State<NameHolders>("stale").Roles.Add(world.Roles[0].Number);
            world.Roles[0].Profile.NameKeys.Add("stale");
        });
        Assert.Equal(ProfileStatus.NameTaken, Connect().StatusOf(new Up.ModifyName { Name = "MARINA" }));
        first.Ask<Down.ModifyName>(new Up.ModifyName { Name = "Marin" });
        Assert.Null(Server.Run(world => world.Find<NameHolders>("stale")));
        Assert.Equal(Status.Ok, Connect().StatusOf(new Up.ModifyName { Name = firstName[..^1] + "l" }));
    }

    [Fact]
    public void A_proposed_name_and_an_owned_title_appear_on_the_card()
    {
        var client = Connect();
        var name = client.Ask<Down.GenNewName>(new Up.GenNewName()).NewName;
        client.Ask<Down.ModifyName>(new Up.ModifyName { Name = name });
        Assert.Equal(ProfileStatus.TitleNotOwned, client.StatusOf(new Up.WearTitle { TitleId = 1 }));
        var number = As(client, role =>
        {
            role.Profile.Titles.Add(1);
            return role.Number;
        });
        client.Ask<Down.WearTitle>(new Up.WearTitle { TitleId = 1 });

        var card = Connect().Ask<Down.UserInfo>(new Up.UserInfo { RoleId = $"{number}" });
        Assert.Equal((name, 1), (card.Name, card.TitleId));
        Assert.NotEmpty(card.TraShipList);

        client.Ask<Down.UnWearTitle>(new Up.UnWearTitle());
        Assert.Equal(0, client.Ask<Down.TitleUI>(new Up.TitleUI()).OnWear);
    }

    [Fact]
    public void Saving_one_slot_leaves_the_others()
    {
        var client = Connect();
        client.Ask<Down.MySave>(new Up.MySave { Data1 = "first" });
        client.Ask<Down.MySave>(new Up.MySave { Data3 = "third" });

        var snapshot = client.Ask<Down.PlayGame>(new Up.PlayGame());
        Assert.Equal(("first", "", "third"), (snapshot.Data1, snapshot.Data2, snapshot.Data3));
    }
}
