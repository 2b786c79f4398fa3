using cfg;
using processData;

namespace Lanfan.LocalServer;

/// <summary>Sends mail to roles, and lets mail whose time is up go.</summary>
public static class Mail
{
    public const int SystemTab = 1;
    public const int MessageTab = 2;

    /// <summary>How long a mail is kept, read or not.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(15);

    /// <summary>
    /// Puts a mail in a role's box; its attachments wait to be taken. A full box makes room by letting its oldest go.
    /// </summary>
    public static Letter Send(this Role role, Letter letter)
    {
        var box = role.State<Mailbox>();
        var now = role.World.Now;
        letter.Id = ++box.LastId;
        letter.Created = now;
        letter.Expires = now + Lifetime;
        letter.AccessoryStatus = letter.Attachments.Count > 0 ? Letter.Waiting : Letter.NoAttachment;
        box.Letters.Add(letter);
        var limit = role.World.Var("mail_limit");
        if (box.Letters.Count > limit)
            box.Letters.RemoveRange(0, box.Letters.Count - limit);

        return letter;
    }

    /// <summary>The letters of a role whose time is not up; the others are gone, with what they carried.</summary>
    public static List<Letter> LettersOf(Role role)
    {
        var box = role.State<Mailbox>();
        box.Letters.RemoveAll(letter => letter.Expires <= role.World.Now);
        return box.Letters;
    }

    /// <summary>The welcome of every new role, with the gift that the variable "newrole_mail" lists.</summary>
    [On]
    public static void Welcome(RoleCreated created, Role role)
    {
        var letter = new Letter { ConfigId = WelcomeTemplate, Sender = "商会", Title = "欢迎来到澜帆海" };
        letter.Attachments.AddRange(role.World.VarGoods("newrole_mail").Select(gift => ((Amount)gift).ToMessage()));
        role.Send(letter);
    }

    /// <summary>The mail button wants attention while a mail is unread or carries something still to be taken.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(MailFunction, () => LettersOf(role)
        .Count(letter => letter.Status == Letter.Unread || letter.AccessoryStatus == Letter.Waiting));

    private const int WelcomeTemplate = 1;
    private const int MailFunction = (int)FuncType.邮件;
}
