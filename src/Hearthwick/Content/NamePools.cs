namespace Hearthwick.Content;

/// <summary>The names from which a new player's first ruler and town are drawn. All fit the name entry's 12 characters.</summary>
public static class NamePools
{
    public static IReadOnlyList<string> RulerNames { get; } = Words("""
        Adander Adara Adella Adeth Adisa Adius Alander Aldan Aldhelm Aldmar Aldric Aldrun Aldvald Aldwin Aldwyn Alella Aleth
        Alfrid Alhelm Alian Almund Alora Alren Alric Alwin Amara Amian Amias Amika Amius Amora Ansenna Ansias Ansiel Ansius
        Answen Arbert Arhelm Armar Armond Arton Avara Avenna Avika Avius Balmond Balren Balrun Balwyn Belgar Belric Belton
        Belvald Belwin Belwyn Berdan Berfrid Berhelm Bermond Bervald Berwin Berwyn Branfrid Branhelm Branmond Branmund Branren
        Branwin Brenna Briander Brieth Briette Brion Briwen Bryndis Cadgar Cadhelm Cadmar Cadvald Cadwin Calara Calella Calfrid
        Calhelm Calias Calika Calion Calwen Calwin Calwyn Cassara Cassella Cassiel Cassisa Casswen Celenna Celette Celian Celina
        Celion Corara Cordan Coreth Corfrid Corhelm Corian Corias Corisa Cormond Corton Corvald Corwin Corwyn Dagbert Dagmond
        Dagmund Dagren Dagrun Dagwin Dagwyn Dardan Dareth Darfrid Darina Darion Darmar Darmond Darmund Delara Delenna Delina
        Delion Delisa Delwen Dorrin Dunmar Dunmond Dunmund Dunrun Dunton Dunwen Edda Edgar Edhelm Edric Edton Edvald Edwin
        Elander Eleth Elgar Elhelm Elias Elius Elmond Elora Elowen Elton Elvald Elwen Elwin Emander Emeth Emika Emius Emwen
        Erdan Erfrid Ermar Ermund Erton Ervald Erwin Evella Evika Evina Evisa Evora Faelan Falbert Faldan Falhelm Falmar Falric
        Falton Falvald Fenette Fengar Fenian Fenina Fenisa Fenmar Fenmund Fenora Fenton Fenwen Fenwin Fiorella Fiorette Fiorina
        Fiorion Fiorius Fiorora Freydis Galander Galella Galias Galisa Galius Galwen Garfrid Garhelm Garmar Garton Garwen Garwyn
        Gisla Godbert Godfrid Godmund Godton Godwen Godwin Gwenella Gweneth Gwenias Gwenina Gwenion Gwenora Halbert Haldan
        Halfrid Halmar Halmond Halren Halvald Harbert Hargar Harhelm Harmund Harvald Harwyn Helander Helenna Heleth Helika
        Helora Helwen Hesper Hildred Hilgar Hilhelm Hilmund Hilren Hilric Hilwen Hilwyn Idenna Idette Idika Idina Ilara Ilenna
        Ileth Ilion Ingbert Ingdan Inghelm Ingmar Ingmund Ingren Ingric Isara Isenna Iseth Isolde Jessella Jessian Jessina
        Jessisa Jorgar Jorhelm Jorton Jorunn Jorwin Jorwyn Junara Junella Juneth Junias Junius Kateth Katette Katika Katon
        Katora Keldan Kelmond Kelren Kelrun Kelton Kelwen Kelwin Kenmond Kenmund Kenton Kenwen Kenwin Koriel Korion Korisa
        Korius Langar Lanhelm Lanmond Lanmund Lanton Lanwin Lavander Lavara Lavella Lavette Lavion Lavius Leofgar Leofhelm
        Leofmar Leofric Leofton Leofwin Leofwyn Leonara Leonenna Leonette Leonius Leonora Linnea Liseth Lisian Lisina Lucara
        Lucenna Luceth Lucian Lucias Mabara Mabella Mabeth Mabiel Mabika Maelis Mardan Marella Marfrid Marhelm Marian Marisa
        Marius Marton Marvald Marwen Marwyn Meleth Melette Melian Meliel Melius Merbert Merfrid Merhelm Mermond Mermund Merrick
        Mirella Mireth Mirette Miriel Mirisa Mirius Nerander Nerika Nerion Nerius Neron Nessa Noleth Nolian Nolias Nolika Nolora
        Nolwen Nordan Normond Normund Norwyn Odeth Odette Odgar Odika Odmund Odora Odric Odrun Odton Odwen Odwyn Olander Olian
        Olias Oliel Olika Ordan Orias Oriel Ormar Orton Orvald Orwin Orwyn Osbert Osfrid Osmar Osmond Osmund Osren Osvald Oswin
        Perander Perella Perette Perius Perora Petra Quenby Quillenna Quillette Quillina Quillon Quillora Ranfrid Ranmar Ranton
        Ranvald Ranwyn Redhelm Redren Redrun Redton Redvald Redwen Redwyn Renander Renara Reniel Renius Renwen Rhoswen Rosdan
        Rosfrid Roshelm Rosmar Rosric Rosvald Roswen Rowara Rowella Rowenna Roweth Rowisa Runa Sabander Sabara Sabenna Sabeth
        Sabette Selella Selenna Selisa Selora Sereth Serion Serius Serwen Sigbert Sighelm Sigwen Solara Soleth Solina Solion
        Solora Sunniva Talren Talrun Talton Talwin Talwyn Tamara Tamella Tameth Tamiel Tamon Tamora Tavara Tavette Tavian Tavion
        Tavisa Tavius Thalander Thalella Thalette Thaliel Thalion Theomar Theomond Theoren Theorun Theoton Theowen Theowyn Tilda
        Tordan Torfrid Torhelm Torvald Torwen Torwin Ulander Uldan Ulella Ulette Ulion Ulius Ulren Ulrun Ulton Ulvald Ulwen
        Ulwyn Unna Valander Valdan Valeth Valhelm Valika Valina Valisa Valius Valmond Valmund Valren Valwin Vereth Verias Verika
        Verion Verisa Verius Vivara Vivias Vivika Vivina Wenna Wilhelm Wilmond Wilmund Wilton Wilvald Wilwin Wynfrid Wynhelm
        Wynmond Wynmund Wynren Wynric Wynvald Wystan Ysolt Yvander Yvian Yvika Yvora Zareth Zarette Zarian Zarina Zarisa Zelara
        Zeleth Zelina Zelion Zelon Zelwen
        """);

    public static IReadOnlyList<string> TownNames { get; } = Words("""
        Acornbank Acorndale Acorngate Acornholm Acornwell Alderbank Alderby Alderden Aldervale Alderwold Amberby Ambercote
        Amberden Amberford Amberhurst Ambermarch Amberworth Applecroft Appleford Appleholm Applemarch Applewell Applewold
        Ashbank Ashdale Ashden Ashfell Ashfield Ashvale Aspenbank Aspenbrook Aspencote Aspenfell Aspenfield Aspenford Aspenworth
        Badgerbrook Badgercroft Badgerdale Badgerhurst Badgerleigh Badgervale Badgerwick Barleybrook Barleycote Barleyfield
        Barleyhaven Barleymoor Barleywold Barleyworth Baybury Baycroft Baydale Bayfield Bayhaven Baymere Baywold Beechbank
        Beechcombe Beechcote Beechleigh Beechstead Beechwick Bellcroft Belldale Bellmoor Bellridge Bellwell Bellwick Bellwold
        Birchbank Birchbury Birchcombe Birchleigh Birchton Birchvale Birchwold Bramden Bramhollow Bramholm Bramleigh Bramstead
        Bramwick Bramworth Briarcote Briarholm Briarwick Brightfell Brighthaven Brightmarch Brightmere Brightvale Brightwick
        Broomby Broomcote Broomgate Broomleigh Broomridge Broomwell Broomwold Candlecote Candlecroft Candleden Candlefell
        Candlehaven Cedarbank Cedarfell Cedarfield Cedarford Cedargate Cedarleigh Cedarmarch Cherryby Cherryfell Cherryfield
        Cherrygate Cherrymoor Cherrystead Cherrywold Ciderbrook Cidercote Ciderdale Ciderden Ciderworth Clayby Claydale Clayfell
        Clayhaven Claywick Claywold Cloverbrook Cloverby Clovercombe Cloverdale Clovervale Cloverwick Cobblebrook Cobbleby
        Cobblecroft Cobbleford Cobblehaven Cobbleridge Cobblewick Copperbrook Copperby Copperdale Copperholm Coppermere
        Coppermoor Cranebank Cranebury Craneby Cranefield Craneridge Crowbury Crowcote Crowden Crowholm Crowmere Crowridge
        Crowvale Daisybank Daisybrook Daisyfell Daisygate Daisyhaven Daisyton Dawnbury Dawncombe Dawnden Dawnleigh Dawnridge
        Dawnton Dawnvale Deerby Deercote Deercroft Deerfield Deerholm Deermoor Deerwick Dewbank Dewbury Dewcote Dewholm Dovecote
        Dovehollow Dovemoor Dovewick Doveworth Elderhaven Elderhollow Elderhurst Eldermoor Elderton Elderwell Elmbank Elmcote
        Elmhaven Elmholm Elmwell Emberby Emberfell Emberfield Emberstead Fairbury Fairhaven Fairmarch Fairmoor Fairton Fairwick
        Fairworth Fallowby Fallowcote Fallowdale Fallowfield Fallowford Fallowmoor Fawnby Fawnfell Fawnhaven Fawnleigh Fawnvale
        Fawnwell Fernbank Fernbury Fernfield Fernhurst Fernwell Fernwick Finchbank Finchby Finchden Finchford Finchgate
        Finchmere Flaxbury Flaxcote Flaxden Flaxhaven Flaxhollow Flaxhurst Flintbury Flintgate Flintholm Flintvale Flintwell
        Foxbank Foxbrook Foxby Foxfell Foxford Foxstead Foxvale Glenbrook Glencroft Glendale Glenmere Glenmoor Glenridge Glenton
        Gooseby Gooseford Goosehollow Goosemoor Gooseton Goosewick Gorsebank Gorsefell Gorsegate Gorsehaven Gorsehurst
        Gorseleigh Gorsemoor Greenby Greenfield Greenford Greenhollow Greenmarch Greenstead Greenwick Harecroft Harefield
        Hareford Haremere Harestead Harewick Harewold Hartby Hartfield Harthollow Hartmarch Haybank Hayden Hayhaven Hayleigh
        Haymarch Haymoor Hazelbury Hazeldale Hazelfield Hazelhaven Hazelmoor Hazelworth Heathden Heathfell Heathford Heathleigh
        Heathridge Heathworth Herondale Heronfell Heronfield Heronmoor Heronwell Heronwold Highbank Highbury Highmere Highton
        Highwold Hollybury Hollyby Hollymarch Hollywick Hollywold Hollyworth Honeymoor Honeyridge Honeyton Ivybury Ivydale
        Ivyfield Ivyhaven Ivyholm Ivymoor Kettleby Kettlefield Kettleholm Kettlestead Kettleton Kettleworth Lambcombe Lambfell
        Lambhaven Lambleigh Lambridge Lambwell Lambwold Larkby Larkford Larkhaven Larkhurst Larkleigh Larkmarch Laurelbank
        Laurelbury Laurelcroft Laureldale Laurelholm Laurelmoor Laurelridge Lilybrook Lilyford Lilyhurst Lilywell Lilywick
        Lindencote Lindenfield Lindenridge Lindenwell Lindenworth Maplebank Mapleby Maplemarch Maplemoor Maplevale Maplewick
        Marlbank Marldale Marlton Marlvale Marlwick Meadowbrook Meadowby Meadowmere Meadowmoor Meadowstead Meadowton Merrybrook
        Merryby Merrydale Merryridge Merrywick Merryworth Millbank Millbrook Millbury Millby Millmere Millridge Mistbury
        Mistcote Mistden Mistfell Mistford Moonbank Mooncombe Mooncote Moonton Moonwick Mossbank Mosscote Mossford Mosshurst
        Mossleigh Mossvale Mosswold Nettlecote Nettleden Nettleford Nettlehaven Nettlemarch Nettlemere Nettlewold Oakgate
        Oakhollow Oakholm Oakhurst Oakvale Oakwick Oakwold Oatbank Oatcombe Oatdale Oatfell Oatfield Oatleigh Oatwold Otterbank
        Otterbury Ottercote Otterford Otterhaven Otterwick Owlbank Owlfell Owlholm Owlmarch Owlmere Owlvale Pearfield Pearhaven
        Pearholm Pearhurst Pearton Pebbledale Pebblefield Pebblegate Pebblemere Pebbleridge Pebblestead Pebblewell Pineby
        Pinemere Pinemoor Pinevale Plumby Plumdale Plumden Plumfell Plumford Poppybury Poppyden Poppyhaven Poppyhollow Poppyholm
        Quillbrook Quillcroft Quillhollow Quillridge Quillstead Rainbank Rainleigh Rainmoor Rainvale Rainwick Rainwold Rainworth
        Ravenbrook Ravencombe Ravencote Ravenhaven Ravenridge Reedbury Reedby Reedcote Reedhaven Reedworth Robinbrook Robincombe
        Robinhurst Robinmoor Robinstead Robinvale Rookbury Rookhaven Rookholm Rookleigh Rookstead Rookton Rookvale Rosebank
        Rosebrook Rosecombe Roseleigh Rosestead Rosewell Rosewold Rowancombe Rowancote Rowanfield Rowanhaven Rowanholm Rowanton
        Rushbank Rushby Rushmere Rushwold Ryebank Ryebrook Ryebury Ryeby Ryeden Ryemarch Ryewell Sagebank Sageholm Sagemarch
        Sagemere Sagemoor Sageton Sagewold Saltbank Saltcombe Saltford Salthaven Salthollow Salthurst Saltwick Sedgebrook
        Sedgebury Sedgefell Sedgeford Sedgehaven Sedgemoor Silverby Silvercroft Silverden Silverford Silverleigh Silvermoor
        Silverstead Sloeden Sloehurst Sloemarch Sloemoor Sloeridge Sloestead Sloewell Sorrelfield Sorrelmarch Sorrelstead
        Sorrelvale Sorrelwell Sorrelworth Starbank Starcombe Starden Starfell Starmere Starton Stonebank Stoneden Stonefell
        Stoneridge Stonestead Stonewell Summerbury Summerfell Summerford Summergate Summerhaven Summerholm Summervale Sunby
        Sunden Sunfield Sunmoor Sunridge Sunwold Swancroft Swangate Swanmere Swanwick Swanworth Tansyfield Tansyhollow Tansyholm
        Tansymarch Tansyton Tansyvale Tealcote Tealgate Tealhollow Tealholm Tealhurst Tealmere Thistlebank Thistleden
        Thistleford Thistleton Thistlewell Thorngate Thornhaven Thornhollow Thornholm Thornmarch Thornton Thornworth Timberby
        Timbercote Timberhaven Timbermarch Timbermere Timbermoor Timbervale Wheatbank Wheatbury Wheatby Wheatford Wheatwick
        Wheatwold Willowbury Willowcroft Willowfell Willowmarch Willowmere Willowmoor Wrenbury Wrencroft Wrenhaven Wrenmere
        Wrenwell Wrenwold Yarrowby Yarrowden Yarrowfield Yarrowgate Yarrowholm Yarrowmere Yarrowstead Yewcroft Yewfell Yewhurst
        Yewridge Yewton
        """);

    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
