/*
 * Describes the kitchen picture set as one value: an identifier, a name and description in five
 * languages, a palette, a back pattern and an ordered list of twenty-four pictures. The class
 * holds no state, and each call to Build creates a new ImageTheme. Nothing is painted here,
 * because an entry only refers to a painting method that runs when its Paint action is invoked
 * with a Sketch. Fruit and vegetables come from KitchenProduce, while utensils, the cupcake and
 * the cheese come from KitchenTools.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Themes.Kitchen;

/// <summary>Fruit, vegetables and the things we cook with.</summary>
public static class KitchenTheme
{
    /// <summary>
    /// Texts are positional and run English, French, Italian, German, Spanish. All five are plain
    /// strings, so a swapped pair still compiles and only shows up as a wrong caption; the banana
    /// entry reads Banana, Banane, Banana, Banane, Plátano, where the repeats make a slip hard to
    /// spot. The method groups fit Paint because each painter takes a single Sketch and returns
    /// nothing. The keys in the list are all different, which a new picture has to respect.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.kitchen.10005.0",
        new("Kitchen", "Cuisine", "Cucina", "Küche", "Cocina"),
        new("Fruit, vegetables and everything for cooking.", "Des fruits, des légumes et tout pour cuisiner.", "Frutta, verdura e tutto per cucinare.", "Obst, Gemüse und alles zum Kochen.", "Fruta, verdura y todo para cocinar."),
        ThemePalette.FromHex("#FF8A3D", "#C5531B", "#5DBB63", "#FFE1C7", "#FFFFFF"),
        BackPattern.Stripes,
        [
            new("strawberry", new("Strawberry", "Fraise", "Fragola", "Erdbeere", "Fresa"), KitchenProduce.Strawberry),
            new("teapot", new("Teapot", "Théière", "Teiera", "Teekanne", "Tetera"), KitchenTools.Teapot),
            new("banana", new("Banana", "Banane", "Banana", "Banane", "Plátano"), KitchenProduce.Banana),
            new("cupcake", new("Cupcake", "Petit gâteau", "Tortina", "Törtchen", "Magdalena"), KitchenTools.Cupcake),
            new("broccoli", new("Broccoli", "Brocoli", "Broccolo", "Brokkoli", "Brócoli"), KitchenProduce.Broccoli),
            new("frying-pan", new("Frying pan", "Poêle", "Padella", "Bratpfanne", "Sartén"), KitchenTools.FryingPan),
            new("apple", new("Apple", "Pomme", "Mela", "Apfel", "Manzana"), KitchenProduce.Apple),
            new("pear", new("Pear", "Poire", "Pera", "Birne", "Pera"), KitchenProduce.Pear),
            new("cherries", new("Cherries", "Cerises", "Ciliegie", "Kirschen", "Cerezas"), KitchenProduce.Cherries),
            new("grapes", new("Grapes", "Raisin", "Uva", "Weintrauben", "Uvas"), KitchenProduce.Grapes),
            new("orange", new("Orange", "Orange", "Arancia", "Orange", "Naranja"), KitchenProduce.Orange),
            new("lemon", new("Lemon", "Citron", "Limone", "Zitrone", "Limón"), KitchenProduce.Lemon),
            new("watermelon", new("Watermelon", "Pastèque", "Anguria", "Wassermelone", "Sandía"), KitchenProduce.Watermelon),
            new("pineapple", new("Pineapple", "Ananas", "Ananas", "Ananas", "Piña"), KitchenProduce.Pineapple),
            new("carrot", new("Carrot", "Carotte", "Carota", "Karotte", "Zanahoria"), KitchenProduce.Carrot),
            new("tomato", new("Tomato", "Tomate", "Pomodoro", "Tomate", "Tomate"), KitchenProduce.Tomato),
            new("aubergine", new("Aubergine", "Aubergine", "Melanzana", "Aubergine", "Berenjena"), KitchenProduce.Aubergine),
            new("corn", new("Corn on the cob", "Épi de maïs", "Pannocchia", "Maiskolben", "Mazorca"), KitchenProduce.Corn),
            new("pepper", new("Pepper", "Poivron", "Peperone", "Paprika", "Pimiento"), KitchenProduce.Pepper),
            new("mug", new("Mug", "Tasse", "Tazza", "Tasse", "Taza"), KitchenTools.Mug),
            new("cooking-pot", new("Cooking pot", "Marmite", "Pentola", "Kochtopf", "Olla"), KitchenTools.CookingPot),
            new("whisk", new("Whisk", "Fouet", "Frusta", "Schneebesen", "Batidor"), KitchenTools.Whisk),
            new("rolling-pin", new("Rolling pin", "Rouleau à pâtisserie", "Mattarello", "Nudelholz", "Rodillo"), KitchenTools.RollingPin),
            new("cheese", new("Cheese", "Fromage", "Formaggio", "Käse", "Queso"), KitchenTools.Cheese),
        ]);
}
