using Tovani.Utils;
using static Tovani.RectTransformUtil;

namespace Tovani.Tests.Utils;

public sealed class RectTransformUtilTests
{
    [Theory]
    [InlineData(0, 0, 100, true, true, 1, 0, 0)]
    [InlineData(1820, 0, 100, false, true, 1, 1820, 0)]
    [InlineData(-50, 1030, 100, false, true, 0.25f, 0, 980)]
    [InlineData(-100, 0, 100, false, false, 0, 0, 0)]
    [InlineData(-200, -200, 100, false, false, 0, 0, 0)]
    [InlineData(0, 0, 3840, false, true, 0.5f, -1920, 0)]
    [InlineData(10, 10, 0, true, true, 0, 10, 10)]
    public void An_element_is_measured_and_moved_back(
        float left, float bottom, float width, bool fully, bool partly, float visible, float clampedLeft, float clampedBottom)
    {
        using var stage = new Stage();
        var canvas = new SceneObject("Canvas", withRect: true).Add<Canvas>();
        var element = RectTransform.Create("Element", RectTransform.Create("Panel", canvas.Transform));
        (element.Pivot, element.SizeDelta, element.Position) = (Vector2.Zero, new(width, 100), new(left, bottom));

        Assert.True(IsChildOfCanvas(element, canvas));
        Assert.Equal(fully, IsFullyInsideCanvas(element));
        Assert.Equal(partly, IsPartiallyInsideCanvas(element));
        Assert.Equal(visible, GetVisiblePercentageInCanvas(element));
        ClampToCanvas(element);
        Assert.Equal(new(clampedLeft, clampedBottom, width, 100), GetWorldSpaceRect(element));
    }

    [Fact]
    public void Only_the_containment_tests_say_what_is_missing()
    {
        using var stage = new Stage();
        DebugManager.SetMinLogLevel(LogLevel.Warning);
        var stray = RectTransform.Create("Stray", null);
        var shapeless = new SceneObject("Shapeless");
        shapeless.SetActive(false);

        Assert.False(IsFullyInsideCanvas(null) || IsPartiallyInsideCanvas(stray) || IsFullyInsideCanvas(stray, shapeless.Add<Canvas>()));
        Assert.False(IsPointInsideRect(Vector2.Zero, null) || IsChildOfCanvas(stray, null));
        Assert.Equal(0, GetVisiblePercentageInCanvas(stray));
        ClampToCanvas(null);
        Assert.Equal(
            ["RectTransform 为 null", "无法找到 Stray 的父级 Canvas", "Canvas 没有 RectTransform 组件"],
            DebugManager.GetLogHistory().Select(entry => entry.message));
    }
}
