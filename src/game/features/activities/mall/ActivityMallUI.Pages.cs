using System.Collections;
using System.Globalization;

namespace module.activities;

// The goods of the shown shop, six a page, and the time it has left.
public sealed partial class ActivityMallUI
{
    private const long Day = 86400;
    private const long Hour = 3600;
    private const long Minute = 60;

    // The time left is orange, but #ec6a30 reads at 2.6 to 1 on the mall's parchment: the darker orange in its place.

    /// <summary>The time left of a shop in the label's words: whole days while a day or more is left.</summary>
    public static string DaysText(long days) =>
        $"<color={TextStyleUtil.Orange_Dark}>$".Replace("$", days.ToString(CultureInfo.InvariantCulture)) + C.c("天") + "</color>" + C.c("后结束");

    /// <summary>Hours and minutes left; nothing left reads 0 hours 0 minutes.</summary>
    public static string HoursText(long left)
    {
        left = Math.Max(0, left);
        return string.Format(
            CultureInfo.InvariantCulture, C.c("<color=" + TextStyleUtil.Orange_Dark + ">{0}小时{1}分</color>后结束"), left / Hour, left % Hour / Minute);
    }

    /// <summary>Shows a shop's goods from the first page, and its time left.</summary>
    public void ShowMall(List<ActivityCommodityData> commodityDatas, long endSeconds)
    {
        var left = endSeconds - (Proxies.date.GetServerNowMS() / 1000);
        StopCountdown();
        if (left < Day)
            countdown = StartRoutine(Countdown(left, TimeText));
        else
            TimeText.Text = DaysText(left / Day);

        shelf.Show(commodityDatas);
        RefreshMallPage();
        SetPageNumber();
        PageNumberBG.SetActive(shelf.AllPage > 1);
        if (shelf.AllPage > 1)
        {
            Lbtn.SetActive(false);
            Rbtn.SetActive(true);
        }
    }

    /// <summary>
    /// Counts the hours and minutes down each second. Begun at or past the end it writes the zero time, so that the
    /// label does not keep another shop's; counted down to the end it keeps its last text.
    /// </summary>
    public IEnumerator Countdown(long timeDifference, Label text)
    {
        if (timeDifference <= 0)
        {
            text.Text = HoursText(0);
            yield break;
        }

        while (timeDifference > 0)
        {
            text.Text = HoursText(timeDifference);
            yield return Wait.Seconds(1);
            timeDifference--;
        }
    }

    /// <summary>Fills the cells with the goods of the page, and hides the cells left over.</summary>
    public void RefreshMallPage()
    {
        for (var i = 0; i < MallCells.Count; i++)
        {
            if (shelf.OnPage(i) is { } goods)
            {
                MallCells[i].Show();
                MallCells[i].SetData(goods);
            }
            else
            {
                MallCells[i].Hide();
            }
        }
    }

    public void SetPageNumber() => PageNumber.Text =
        shelf.Index_Page.ToString(CultureInfo.InvariantCulture) + "/" + shelf.AllPage.ToString(CultureInfo.InvariantCulture);

    public void PreviousPage()
    {
        if (!shelf.TurnBack())
            return;

        Lbtn.SetActive(shelf.HasPreviousPage);
        Rbtn.SetActive(true);
        TakeShownGoods();
        SetPageNumber();
        RefreshMallPage();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    public void NextPage()
    {
        if (!shelf.TurnOn())
            return;

        Rbtn.SetActive(shelf.HasNextPage);
        Lbtn.SetActive(true);
        TakeShownGoods();
        RefreshMallPage();
        SetPageNumber();
        ProxiesAot.sound.ShowSysSound(SoundType.SFX_点击按钮2);
    }

    /// <summary>Turning pages draws the shown shop's goods as the proxy now has them.</summary>
    private void TakeShownGoods()
    {
        var shops = _ActivityProxy.GetMallListData();
        if (shelf.LastBtnIndex < shops.Count)
            shelf.Take(shops[shelf.LastBtnIndex].CommodityDatas);
    }

    private void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }
}
