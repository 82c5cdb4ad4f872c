namespace Game.App;

/// <summary>A recipe written out for its authors: the steps of each stage.</summary>
public sealed class RecipeDetails : Asset
{
    public int Stages;
    public List<ProductionStep> ProductionSteps = [];
}

/// <summary>The steps of one stage.</summary>
public sealed class ProductionStep
{
    public List<string> Steps = [];
}
