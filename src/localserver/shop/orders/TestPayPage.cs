using System.Net;
using Microsoft.AspNetCore.Http;

namespace Lanfan.LocalServer;

/// <summary>
/// The page that an order's code leads to. Opening it pays the order as a test, as a phone that scanned the code
/// would; the order's notice then reaches the game.
/// </summary>
public static class TestPayPage
{
    [Web(PayOrders.PayPagePath)]
    public static IResult Pay(WebCall call, World world)
    {
        if (SignedOrder.Find(world, call["order"]) is not { } order)
            return Results.NotFound();

        if (PayOrders.HasExpired(world, order))
            return Page("订单已过期");

        PayOrders.Pay(world, order);
        return Page("测试订单已支付：" + WebUtility.HtmlEncode(order.Name));
    }

    private static IResult Page(string text) => Results.Content(
        $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>测试支付</title></head><body><p>{text}</p></body></html>",
        "text/html; charset=utf-8");
}
