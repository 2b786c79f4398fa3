/*
 * Checks the command table from three sides: numbers against names in both directions, the table
 * against the constants of CMD, and the reply and request classes that MessageRegistry finds by
 * name. A command's number is its index in CMD.ALL, so the order of that table is part of the
 * protocol. Adding a command changes the counts expected here.
 */
using System.Reflection;
using Messages;

namespace Lanfan.Proto.Tests;

/// <summary>Command numbers are fixed by the servers that exist, and each leads to the right classes.</summary>
public class CommandTableTests
{
    [Theory]
    [InlineData(0, CMD.HeartBeat)]
    [InlineData(1, CMD.PlayGame)]
    [InlineData(10, CMD.Radio)]
    [InlineData(35, CMD.HoldUpdate)]
    [InlineData(134, CMD.PkLook)]
    [InlineData(233, CMD.SalesQuotation)]
    [InlineData(280, CMD.RedHint)]
    [InlineData(371, CMD.PrestigeSummary)]
    [InlineData(372, CMD.Id32Num64)]
    public void A_command_keeps_its_number(int number, string name)
    {
        Assert.Equal(name, CMD.ALL[number]);
        Assert.Equal(number, CMD.NumberOf(name));
    }

    [Fact]
    public void Every_command_has_a_constant_and_every_constant_a_command()
    {
        // IsLiteral keeps only const fields, so other static fields of CMD are not taken for
        // commands.
        var constants = typeof(CMD).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => field.Name);

        Assert.Equal(373, CMD.ALL.Length);
        // Both sides are sorted, so this compares names and not positions; a name doubled in the
        // table fails as well.
        Assert.Equal(CMD.ALL.Order(), constants.Order());
    }

    [Fact]
    public void The_registry_finds_each_direction_by_command()
    {
        // With 373 commands and 372 reply classes, Id32Num64 below is the only command without a
        // reply.
        Assert.Equal(372, CMD.ALL.Count(name => MessageRegistry.FindDown(name) is not null));
        Assert.Equal(239, CMD.ALL.Count(name => MessageRegistry.FindUp(name) is not null));
        Assert.Equal(typeof(Messages.Down.OpenMail), MessageRegistry.FindDown(CMD.OpenMail)?.ClrType);
        Assert.Equal(typeof(Messages.Up.OpenMail), MessageRegistry.FindUp(CMD.OpenMail)?.ClrType);
        Assert.Null(MessageRegistry.FindDown(CMD.Id32Num64));
        Assert.Null(MessageRegistry.FindUp(CMD.HoldUpdate));
    }

    [Theory]
    [InlineData("heartbeat")]
    [InlineData("OpPost")]
    public void Other_spellings_and_nested_messages_are_not_commands(string name)
    {
        // The lookup is case-sensitive and gives -1 for an unknown name. OpPost is nested in
        // Down.OpPostUI and so has no command of its own.
        Assert.Equal(-1, CMD.NumberOf(name));
        Assert.Null(MessageRegistry.FindDown(name));
    }
}
