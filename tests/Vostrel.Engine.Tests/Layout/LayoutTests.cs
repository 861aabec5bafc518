/*
 * Checks where layout puts elements and how text is fitted to its room, mostly by comparing screen
 * rectangles with sums worked out by hand. Most tests never step a frame: reading a rectangle or
 * size after a change already gives the new layout. Rectangles are left, bottom, width and height
 * in screen pixels, rounded before they are compared.
 */
using SkiaSharp;

namespace Vostrel.Engine.Tests.Layout;

public sealed class LayoutTests : HostedTest
{
    [Fact]
    public void AnchorsPlaceElementsAndFollowTheScreen()
    {
        var badge = Stage.Canvas.AddChild(new Element().Sized(40).At(Anchor.TopRight, -8, -8));
        var footer = Stage.Canvas.AddChild(new Column { new Element { Height = 30 }, new Element { Height = 20 } }.DockedBottom(10));

        // The badge's left edge is 300 - 8 - 40 = 252. The footer's height is 30 + 20 plus the
        // column's default spacing of 8.
        AssertCovers(new Rect(252, 552, 40, 40), badge);
        AssertCovers(new Rect(10, 10, 280, 58), footer);

        // The width grows by 2.67 and the height by 2, and the canvas takes the smaller factor. It
        // is then 400 by 600 units, so the footer is (400 - 20) × 2 = 760 pixels wide.
        Host.Screen.Resize(800, 1200);

        AssertCovers(new Rect(704, 1104, 80, 80), badge);
        AssertCovers(new Rect(20, 20, 760, 116), footer);
    }

    [Fact]
    public void ARowSharesItsSpareRoomAndClosesUpOverHiddenChildren()
    {
        Element first = new() { Width = 50 }, grower = new Element { Height = 10 }.Growing(), last = new Element().Sized(30);
        Stage.Canvas.Add(new Row(spacing: 10) { first, grower, last }.DockedBottom());

        // The grower gets 300 - 50 - 30 - 2 × 10 = 200, and its 10 of height is centred in the
        // row's 30. Hiding the first child frees its width and one gap as well, giving 260.
        AssertCovers(new Rect(60, 10, 200, 10), grower);

        first.Active = false;

        AssertCovers(new Rect(0, 10, 260, 10), grower);
    }

    [Fact]
    public void ASheetFitsItsContentUntilTheScreenIsFullAndThenItsListGivesWay()
    {
        var list = new ScrollView(spacing: 0) { new Element { Height = 100 } };
        var button = new Element { Height = 40 };
        var sheet = Stage.Canvas.AddChild(new Sheet("Title") { list, button });

        // From the top: title band, padding, list, spacing, button, padding.
        Assert.Equal(48 + 16 + 100 + 12 + 40 + 16, sheet.Size.Y);
        Assert.Equal(0, list.Range);

        list.Add(new Element { Height = 1000 });

        AssertCovers(new Rect(16, 16, 268, 568), sheet);
        AssertCovers(new Rect(32, 32, 236, 40), button);
        // The sheet stops at 568, a margin of 16 short of the screen at either end. Taking away
        // the band, both paddings, the spacing and the button leaves the list 436 for its 1100 of
        // content.
        Assert.Equal(1100 - 436, list.Range);
    }

    [Theory]
    [InlineData("STRONGHOLD PACK III", false)]
    [InlineData("A TITLE FAR TOO LONG TO BE MADE SMALL ENOUGH FOR ONE LINE", true)]
    public void ASheetsTitleShrinksToOneLineAsFarAsTheSmallestTextAndOnlyThenWraps(string title, bool wraps)
    {
        var sheet = Stage.Canvas.AddChild(new Sheet(title) { new Element().Sized(36).At(Anchor.TopRight, -6, -5) });
        var room = sheet.Title.Size.X;

        Assert.Equal(wraps, sheet.Band.Size.Y > sheet.Band.MinHeight);
        // Holds for both titles: neither fits on one line at full size, so the one that did not
        // wrap must have been shrunk.
        Assert.True(TextLayout.OneLineScale(RichText.Parse(title, TextStyle.Title.Size, true, true), room) < 1);
    }

    [Theory]
    [InlineData("a<b>b</b><br>c", false, "ab\nc")]
    [InlineData("<size=20><color=#FF0000>a<#00FF0080>b", false, "ab")]
    [InlineData("1 < 2 <i> <size=x> <#12>", false, "1 < 2 <i> <size=x> <#12>")]
    [InlineData("<b>name", true, "<b>name")]
    public void MarkupIsReadAndAnythingElseIsText(string text, bool plain, string read)
    {
        Assert.Equal(read, new Label(text) { Plain = plain }.PlainText);
        // Escaped text must read back unchanged, even where it contains valid tags.
        Assert.Equal(text, new Label(RichText.Escape(text)).PlainText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TextNeverLeavesItsRoom(bool wraps)
    {
        var letters = RichText.Parse("Go out and capture <size=20>more</size> land, or buy an extraordinarily large hex.", 13, false, true);

        var size = TextLayout.Fit(letters, new(90, 40), wraps).Size;

        // The upper bounds allow 0.1 for rounding; the lower ones catch text shrunk further than
        // its room demands. A single line ends up much flatter than wrapped text, hence its low
        // minimum height.
        Assert.InRange(size.X, 60, 90.1f);
        Assert.InRange(size.Y, wraps ? 20 : 1, 40.1f);
    }

    [Fact]
    public void AChangeInsideAnElementOfItsOwnSizeLaysOutThatElementAloneAndOneOfItsSizeMovesTheRest()
    {
        var clock = new Label("9s").At(Anchor.Center);
        var tab = new Element { clock }.Sized(80, 40);
        var below = new Element { Height = 20 };
        var column = Stage.Canvas.AddChild(new CountingColumn { tab, below }.DockedBottom());
        // Reading the rectangle brings the layout up to date, so the count taken next is a settled
        // baseline.
        float right = clock.ScreenRect.Right;
        int arranged = column.Arranged;

        clock.Text = "10s 10s";

        Assert.True(clock.ScreenRect.Right > right);
        Assert.Equal(tab.ScreenRect.Center.X, clock.ScreenRect.Center.X, 0.01f);
        // The tab has a fixed size, so the longer text cannot affect its siblings and the column
        // is not arranged again.
        Assert.Equal(arranged, column.Arranged);

        tab.Height = 60;

        // The column is docked at the bottom, so it grows upward: the lower element stays at 0
        // while the height becomes 60 + 20.
        AssertCovers(new Rect(0, 0, 300, 20), below);
        Assert.Equal(80, column.Size.Y);
    }

    /// <summary>
    /// Counts its own arrangements, so a test can tell whether a change reached the column or
    /// stopped at a child.
    /// </summary>
    private sealed class CountingColumn() : Column(spacing: 0)
    {
        public int Arranged { get; private set; }

        protected override void ArrangeContent(Rect area)
        {
            Arranged++;
            base.ArrangeContent(area);
        }
    }

    [Fact]
    public void LabelsOfAGroupTakeTheSizeOfTheOneWithLeastRoomWhileItIsShown()
    {
        Label shortOne = new("CANCEL RUN", TextStyle.Heading), longOne = new("CONTINUE RUNNING AT ONCE", TextStyle.Heading);
        Stage.Canvas.Add(new Row(justify: Align.Stretch) { shortOne, longOne }.DockedBottom().Sized(null, 40));
        // Constructing the group is enough to tie the labels together.
        _ = new TextSizeGroup(shortOne, longOne);
        using var surface = SKSurface.Create(new SKImageInfo(Host.Screen.Width, Host.Screen.Height));

        Draw();
        Assert.InRange(longOne.FittedScale, 0.1f, 0.99f);
        // The shorter label could be larger in its share of the row, but takes the longer one's
        // scale. Once that one is hidden, it returns to full size.
        Assert.Equal(longOne.FittedScale, shortOne.FittedScale);

        longOne.Active = false;
        Draw();
        Assert.Equal(1, shortOne.FittedScale);

        // The fitted scales are read only after a full frame, a step followed by a draw.
        void Draw()
        {
            Step();
            Host.Draw(surface.Canvas);
        }
    }
}
