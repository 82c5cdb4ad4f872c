/*
 * Lets an editor choose a curve's parameter and kind, then edit its points, without depending on
 * the class that stores them.
 */
namespace ZRLibraryEngineSound;

/// <summary>One parameter curve, as an editor sees it.</summary>
public interface ICurveDataItem
{
    Color Color { get; }
    bool IsInit { get; }
    string NoteUniqueID { get; set; }
    bool IsCheck { get; set; }

    Curve? GetAnimationCurve();

    bool IsBoth();

    void InitCurve();

    void SetXUniqueID(string id);

    void SetYType(CurveYAxisType type);

    ICurveXAxis? GetCurveXAxis();

    string GetXAxisName();

    CurveYAxisType GetCurveYAxisType();

    bool IsCanSelect();

    void AddNormalizePos(Vec2 position);

    /// <summary>
    /// With create false nothing is added; the call only looks the point up.
    /// </summary>
    int AddNormalizePos(float x, float y, bool create);

    void RemoveNormalizePointPos(int index);

    float Evaluate(float x);

    ICurveDataItem Clone();
}
