/*
 * Feeds post bodies to NoticeContent.Cut and compares both returned lists, with each picture
 * flattened to name@place.
 */
using module.main;

namespace Lanfan.Game.Tests;

/// <summary>How the body of a post is cut into texts and pictures.</summary>
public sealed class NoticeContentTests
{
    /// <summary>
    /// A place counts the pieces before the picture, texts and pictures alike, so 船 after 甲 is at
    /// 1. A name with a dash is no mark and stays text.
    /// </summary>
    [Theory]
    [InlineData("甲$image-船$乙", new[] { "甲", "乙" }, new[] { "船@1" })]
    [InlineData("$image-a1$$image-港口$尾", new[] { "尾" }, new[] { "a1@0", "港口@1" })]
    [InlineData("无图", new[] { "无图" }, new string[0])]
    [InlineData("", new[] { "" }, new string[0])]
    [InlineData("$image-no-dash$", new[] { "$image-no-dash$" }, new string[0])]
    public void A_body_is_cut_at_its_picture_marks(string body, string[] texts, string[] pictures)
    {
        var (cutTexts, cutPictures) = NoticeContent.Cut(body);
        Assert.Equal(texts, cutTexts);
        Assert.Equal(pictures, cutPictures.Select(picture => $"{picture.name}@{picture.place}"));
    }
}
