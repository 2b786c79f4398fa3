/*
 * Answers requests to show and claim weekly and event check-ins, reports their dot, and lets a Gm
 * command mark days as claimed. State is kept per role in CheckIns and reached through Present,
 * which first rolls it over to the current week and day, so even a plain listing can change it.
 * The sign methods test the claim, mark the day, grant the row's rewards and then build the reply
 * from the changed state. WeekOf and EventsOf turn state and tables into replies, and the dot is
 * counted from those same replies. WeekDayOf relies on a state that Present has already brought up
 * to date.
 */
using cfg;
using Messages;

namespace Lanfan.LocalServer;

/// <summary>
/// The weekly check-in, whose missed days of this week are made up for a price, a few a day, and the event calendars
/// of the programme, one claim a day and no make-up. A role's weeks run seven days at a time from the day it first met
/// the check-in, which is its day 1.
/// </summary>
public static class CheckInCommands
{
    [Command]
    public static Down.IapWeekSignInInfo ShowWeek(Up.IapWeekSignInInfo request, Role role, World world) =>
        WeekOf(role, world);

    /// <summary>
    /// Claims one day of the current week. A refusal changes no claim and still carries the week as
    /// it stands; a success builds the week after marking, so the claimed day and the remaining
    /// make-ups are already current.
    /// </summary>
    [Command]
    public static Down.IapWeekSignIn SignWeek(Up.IapWeekSignIn request, Role role, World world)
    {
        var day = CheckInWeekDay.FromRequest(request.Week);
        var reply = new Down.IapWeekSignIn
        {
            WeekId = request.WeekId,
            Week = request.Week,
            Result = ReplyResult.Refused,
        };
        var calendar = world.ServerTables.VxSignInWeek.DataList.FirstOrDefault();
        var state = Present(role, world);
        var today = WeekDayOf(state, world.Today);
        // Without a calendar the compared id is null and matches no row, so the test below refuses
        // instead of failing.
        var row = world.ServerTables.VxSignInWeekDay.DataList.FirstOrDefault(row => row.Calendar == calendar?.Id && row.Week == day);
        // Future days are refused outright, while a missed day passes only as long as today's
        // make-ups last. With FindNum 2 and FindUsed 2, day 3 is refused on day 5, but day 5
        // itself can still be claimed.
        if (calendar is null || calendar.Id != request.WeekId || row is null || state.WeekDays.Contains(day)
            || day > today || (day < today && state.FindUsed >= calendar.FindNum))
        {
            reply.SignInInfo = WeekOf(role, world);
            return reply;
        }

        // Only a missed day costs anything or uses up a make-up; today's claim skips both.
        if (day < today)
        {
            role.Pay(calendar.FindCost);
            state.FindUsed++;
        }

        state.WeekDays.Add(day);
        role.Gain(row.Rewards);
        reply.Result = ReplyResult.Done;
        reply.SignInInfo = WeekOf(role, world);
        return reply;
    }

    [Command]
    public static Down.IapEventSignInList ListEvents(Up.IapEventSignInList request, Role role, World world) =>
        EventsOf(role, world);

    /// <summary>
    /// Claims today's reward of one event. The request names no day, so a missed one cannot be
    /// asked for. An unknown or idle event, a day without a row and a second claim leave the result
    /// refused.
    /// </summary>
    [Command]
    public static Down.IapEventSignIn SignEvent(Up.IapEventSignIn request, Role role, World world)
    {
        var reply = new Down.IapEventSignIn { EventId = request.EventId, Result = ReplyResult.Refused };
        var calendar = world.ServerTables.VxSignInEvent.GetOrDefault(request.EventId);
        if (calendar is not null && Programme.Runs(calendar, world))
        {
            var today = DayOf(calendar, world);
            var claimed = Present(role, world).EventDays;
            var days = claimed.GetValueOrDefault(calendar.Id) ?? [];
            var row = DaysOf(calendar, world).FirstOrDefault(row => row.Days == today);
            if (row is not null && !days.Contains(today))
            {
                // The list is stored anew because on a first claim it is a fresh empty one that
                // the dictionary does not hold yet; adding to it alone would lose the claim.
                claimed[calendar.Id] = [.. days, today];
                role.Gain(row.Rewards);
                reply.Days = today;
                reply.Result = ReplyResult.Done;
            }
        }

        reply.EventSignInList = EventsOf(role, world);
        return reply;
    }

    /// <summary>The check-in's dot: today open in an event, or this week's today, or a missed day still made up.</summary>
    [On]
    public static void Count(RedDotsAsked asked, Role role) => asked.Report(Programme.CheckIn, () =>
    {
        var world = role.World;
        var week = WeekOf(role, world);
        var today = WeekDayOf(Present(role, world), world.Today);
        // Each started event with an unclaimed row for today adds one.
        var events = EventsOf(role, world).Events.Count(calendar => world.Now.ToUnixTimeSeconds() >= calendar.Strat
            && calendar.EventReward.Any(day => day.Days == calendar.NowDay && day.IsGet != 1));
        // The week adds at most one, however many days are open. FindNum here is what remains
        // today, so missed days stop counting once the make-ups are used up.
        var weekly = week.WeeklyReward.Any(day =>
        {
            var number = CheckInWeekDay.FromWire(day.Week);
            return day.IsGet != 1 && (number == today || (number < today && week.FindNum > 0));
        });
        return events + (weekly ? 1 : 0);
    });

    /// <summary>Checks the role in on every day of this week and of each event calendar, at no cost.</summary>
    [Gm("checkin_all")]
    public static void CheckInEverywhere(GmCall call, Role role) => CheckInEverywhere(role);

    /// <inheritdoc cref="CheckInEverywhere(GmCall, Role)"/>
    public static void CheckInEverywhere(Role role)
    {
        var world = role.World;
        // Present must run before the days are filled in: if the week had changed since the last
        // call, the next one would clear them again.
        var state = Present(role, world);
        state.WeekDays = [.. Enumerable.Range(1, CheckInWeekDay.DaysAWeek)];
        // Events that have ended are filled in too, but the next call of Present drops them.
        foreach (var calendar in world.ServerTables.VxSignInEvent.DataList)
            state.EventDays[calendar.Id] = [.. DaysOf(calendar, world).Select(row => row.Days)];
    }

    /// <summary>Today's number in the role's week, 1 on its first day to 7.</summary>
    public static int WeekDayOf(CheckIns state, DateOnly today) =>
        ((today.DayNumber - state.FirstDay) % CheckInWeekDay.DaysAWeek) + 1;

    /// <summary>Today's number within an event, from 1 on its first day.</summary>
    public static int DayOf(SignInEvent calendar, World world) =>
        world.Today.DayNumber - Programme.StartOf(calendar, world).DayNumber + 1;

    private static Down.IapWeekSignInInfo WeekOf(Role role, World world)
    {
        var state = Present(role, world);
        var today = WeekDayOf(state, world.Today);
        var info = new Down.IapWeekSignInInfo { NowWeek = CheckInWeekDay.ToWire(today) };
        // With no weekly calendar in the tables, the reply carries only today's number and no
        // rewards.
        if (world.ServerTables.VxSignInWeek.DataList.FirstOrDefault() is not { } calendar)
            return info;

        info.Id = calendar.Id;
        info.Name = calendar.Name;
        info.Pic = calendar.Pic;
        // Held at 0 in case the table's limit is below the number already used, as with a limit of
        // 2 and 3 used.
        info.FindNum = Math.Max(0, calendar.FindNum - state.FindUsed);
        info.FindCost = calendar.FindCost.ToText();
        info.WeeklyReward.Add(world.ServerTables.VxSignInWeekDay.DataList
            .Where(row => row.Calendar == calendar.Id)
            .OrderBy(row => row.Week)
            .Select(row => new Down.IapWeeklyReward
            {
                Id = row.Id,
                Week = CheckInWeekDay.ToWire(row.Week),
                IsGet = state.WeekDays.Contains(row.Week) ? 1 : 0,
                Rewards = row.Rewards.ToText(),
                ShowReward = row.ShowReward,
            }));
        return info;
    }

    private static Down.IapEventSignInList EventsOf(Role role, World world)
    {
        var list = new Down.IapEventSignInList();
        var claimed = Present(role, world).EventDays;
        foreach (var calendar in Programme.ListedEvents(world))
        {
            var days = claimed.GetValueOrDefault(calendar.Id) ?? [];
            // NowDay is held at 0 before the start: an event that begins in three days would
            // otherwise give -2.
            var info = new Down.IapEventSignInInfo
            {
                Id = calendar.Id,
                Name = calendar.Name,
                Type = calendar.Type,
                Strat = (int)WorldCalendar.StartOf(Programme.StartOf(calendar, world)),
                End = (int)WorldCalendar.StartOf(Programme.EndOf(calendar, world)),
                Pic = calendar.Pic,
                NowDay = Math.Max(0, DayOf(calendar, world)),
                Order = calendar.Order,
            };
            info.EventReward.Add(DaysOf(calendar, world).Select(row => new Down.IapEventReward
            {
                Id = row.Id,
                Days = row.Days,
                IsGet = days.Contains(row.Days) ? 1 : 0,
                Rewards = row.Rewards.ToText(),
                ShowTxt = row.ShowTxt,
            }));
            list.Events.Add(info);
        }

        return list;
    }

    private static IEnumerable<SignInEventDay> DaysOf(SignInEvent calendar, World world) =>
        world.ServerTables.VxSignInEventDay.DataList.Where(row => row.Event == calendar.Id).OrderBy(row => row.Days);

    /// <summary>The role's check-ins, with a new week's days and a new day's make-ups begun.</summary>
    private static CheckIns Present(Role role, World world)
    {
        var state = role.State<CheckIns>();
        // A first day later than today would make the day differences negative: first day 105 and
        // today 103 would give weekday -1. The role's weeks then start over from today.
        if (state.FirstDay == 0 || state.FirstDay > world.Today.DayNumber)
            state.FirstDay = world.Today.DayNumber;

        // Whole weeks since the first day: with first day 100 and today 109, 9 / 7 gives week 1,
        // and WeekDayOf gives day 3.
        var week = (world.Today.DayNumber - state.FirstDay) / CheckInWeekDay.DaysAWeek;
        if (state.Week != week)
        {
            state.Week = week;
            state.WeekDays = [];
        }

        // Make-ups are counted per calendar day, apart from the week, so a new day restores them
        // while the claimed days stay.
        if (state.FindDay != world.Today.DayNumber)
        {
            state.FindDay = world.Today.DayNumber;
            state.FindUsed = 0;
        }

        var listed = world.ServerTables.VxSignInEvent.DataList.Where(calendar => world.Today < Programme.EndOf(calendar, world))
            .Select(calendar => calendar.Id)
            .ToHashSet();
        // Claims of events that have ended or left the table are forgotten. The ids are copied to
        // a list first, as the loop removes from the dictionary they come from.
        foreach (var ended in state.EventDays.Keys.Where(id => !listed.Contains(id)).ToList())
            state.EventDays.Remove(ended);

        return state;
    }
}
